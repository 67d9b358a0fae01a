/*
 * Times DataTable.Analysis alone and followed by typed reads of the cells. Setup generates one
 * tab-separated text with three heading lines and Rows data lines, which both benchmarks parse
 * afresh on each call.
 */
using System.Text;
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>Parsing a large configuration table and reading every cell of it.</summary>
[MemoryDiagnoser]
public class TableParseBenchmark
{
    private string m_text = "";

    [Params(5000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        const int columns = 30;
        var builder = new StringBuilder();
        builder.Append("id");
        for (var c = 0; c < columns; c++) builder.Append("\tC").Append(c);
        builder.Append("\r\ntype");
        // Types repeat every three columns, and the same c % 3 test picks the cell text below and
        // the getter in the read benchmark. All three must change together.
        for (var c = 0; c < columns; c++) builder.Append(c % 3 == 0 ? "\tInt" : c % 3 == 1 ? "\tString" : "\tStringArray");
        builder.Append("\r\ndefault");
        for (var c = 0; c < columns; c++) builder.Append("\t0");
        builder.Append("\r\n");
        for (var r = 0; r < Rows; r++)
        {
            // Row 2 starts with Amg100002, and its column C3 holds 2 * 3 = 6.
            builder.Append("Amg").Append(100000 + r);
            for (var c = 0; c < columns; c++)
                builder.Append('\t').Append(c % 3 == 0 ? (r * c).ToString() : c % 3 == 1 ? "Name of item " + r : "\"Amg1,2\"|\"Amg3,4\"");
            builder.Append("\r\n");
        }
        m_text = builder.ToString();
    }

    [Benchmark]
    public int Analysis() => DataTable.Analysis(m_text).Count;

    [Benchmark]
    public long AnalysisAndReadEveryCell()
    {
        var table = DataTable.Analysis(m_text);
        long sum = 0;
        foreach (var row in table.Values)
            for (var c = 0; c < 30; c++)
            {
                // The offset skips the id column, so c = 0 reads C0.
                var column = table.TableKeys[c + 1];
                // Summing values and lengths into the returned total keeps the reads from being
                // optimised away.
                sum += c % 3 == 0 ? row.GetInt(column) : c % 3 == 1 ? row.GetString(column)!.Length : row.GetStringArray(column).Length;
            }
        return sum;
    }
}
