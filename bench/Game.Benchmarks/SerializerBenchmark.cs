/*
 * Times the engine's Serializer and Deserializer against System.Text.Json. Setup builds 1000
 * records and one text per library, and each read benchmark parses the text its own library wrote,
 * so the formats need not match.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Benchmarks;

/// <summary>The reflection serializer and deserializer against System.Text.Json on the same object graph.</summary>
[MemoryDiagnoser]
public class SerializerBenchmark
{
    /// <summary>
    /// BuildRecord keeps its data in public fields, which System.Text.Json skips by default;
    /// without IncludeFields it would write empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions StjOptions = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    private List<BuildRecord> m_records = new();
    private string m_json = "";
    private string m_stjJson = "";
    private readonly Deserializer m_deserializer = new(false);

    public class BuildRecord
    {
        public string id = "";
        public int level;
        public float hp;
        public Vector3 pos;
        public List<string> workers = new();
        public Dictionary<string, int> stock = new();
    }

    [GlobalSetup]
    public void Setup()
    {
        // Values derive from the index, so each run gets the same graph: i = 7 gives level 2, hp
        // 8.75 and pos (7, 0, -3.5).
        for (var i = 0; i < 1000; i++)
            m_records.Add(new BuildRecord
            {
                id = "Arc" + i, level = i % 5, hp = i * 1.25f, pos = new Vector3(i, 0f, -i * 0.5f),
                workers = ["ANP" + i, "ANP" + (i + 1)], stock = new() { ["Amg100001"] = i, ["Amg100002"] = 2 * i },
            });
        m_json = Serializer.Serialize(m_records);
        m_stjJson = JsonSerializer.Serialize(m_records, StjOptions);
    }

    [Benchmark]
    public int Serialize() => Serializer.Serialize(m_records).Length;

    [Benchmark]
    public int StjSerialize() => JsonSerializer.Serialize(m_records, StjOptions).Length;

    [Benchmark]
    public int Deserialize() => m_deserializer.Deserialize<List<BuildRecord>>(m_json).Count;

    [Benchmark]
    public int StjDeserialize() => JsonSerializer.Deserialize<List<BuildRecord>>(m_stjJson, StjOptions)!.Count;
}
