/*
 * Compares RecordTable and RecordManager with System.Text.Json on equal data. Setup fills one
 * table, derives both text forms from it and points the persistent data path at a temporary
 * directory. The benchmarks then write, parse or round-trip that data, returning a length or count
 * so the work is not optimised away. Cleanup deletes the directory.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Benchmarks;

/// <summary>
/// A large save record: its text form, parsing it, and a full save and load through the record files,
/// beside System.Text.Json writing and reading the same key-to-field data in the same nested layout.
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmark
{
    private RecordTable m_table = new();
    private string m_text = "";
    /// <summary>
    /// Each value is itself a JSON text, so serializing the dictionary escapes it a second time,
    /// giving the nested layout.
    /// </summary>
    private Dictionary<string, string> m_stjData = new();
    private string m_stjText = "";
    private string m_dir = "";

    public sealed class FieldDto
    {
        public int m_type { get; set; }
        public string m_content { get; set; } = "";
        public string m_enumType { get; set; } = "";
    }

    [Params(5000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Keys; i++)
        {
            // Cycles through int, vector, string and bool. The names carry non-ASCII characters
            // and quotes to exercise escaping. Index 3 stores true and 7 stores false.
            switch (i % 4)
            {
                case 0: m_table.SetRecord("Item" + i, i * 7); break;
                case 1: m_table.SetRecord("Pos" + i, new Vector3(i * 0.5f, 0f, -i)); break;
                case 2: m_table.SetRecord("Name" + i, "名字 \"" + i + "\""); break;
                default: m_table.SetRecord("Alive" + i, i % 8 == 3); break;
            }
        }
        m_text = RecordTable.Serialize(m_table);
        foreach (var (key, field) in m_table)
            m_stjData[key] = JsonSerializer.Serialize(new FieldDto { m_type = (int)field.m_type, m_content = field.m_content, m_enumType = field.m_enumType ?? "" });
        m_stjText = JsonSerializer.Serialize(m_stjData);
        // A fresh GUID keeps runs apart, and makes the recursive delete in Cleanup touch only this
        // run's directory.
        m_dir = Path.Combine(Path.GetTempPath(), "strandfall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_dir);
        Application.persistentDataPath = m_dir;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_dir, recursive: true);

    [Benchmark]
    public int Serialize() => RecordTable.Serialize(m_table).Length;

    /// <summary>
    /// Rebuilds the inner texts on each call instead of reusing m_stjData, so both levels of
    /// serialization are timed.
    /// </summary>
    [Benchmark]
    public int StjSerialize()
    {
        var outer = new Dictionary<string, string>(m_table.Count);
        foreach (var (key, field) in m_table)
            outer[key] = JsonSerializer.Serialize(new FieldDto { m_type = (int)field.m_type, m_content = field.m_content, m_enumType = field.m_enumType ?? "" });
        return JsonSerializer.Serialize(outer).Length;
    }

    [Benchmark]
    public int Analysis() => RecordTable.Analysis(m_text).Count;

    /// <summary>
    /// Parses in two passes, first the outer dictionary and then each value, because the fields are
    /// stored as JSON strings.
    /// </summary>
    [Benchmark]
    public int StjAnalysis()
    {
        var outer = JsonSerializer.Deserialize<Dictionary<string, string>>(m_stjText)!;
        var count = 0;
        foreach (var inner in outer.Values)
            if (JsonSerializer.Deserialize<FieldDto>(inner) is not null) count++;
        return count;
    }

    [Benchmark]
    public int SaveAndLoad()
    {
        // The cache is cleaned between save and load so that GetData has to load the record again.
        RecordManager.SaveData("Bench", m_table);
        RecordManager.CleanCache();
        return RecordManager.GetData("Bench").Count;
    }
}
