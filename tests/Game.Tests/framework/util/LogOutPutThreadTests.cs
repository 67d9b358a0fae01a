using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public sealed class LogOutPutThreadTests : IDisposable
{
    private static readonly string s_dashes = new('-', 117);
    private readonly HeadlessHost m_host = new();
    private readonly LogOutPutThread m_writer = new();

    public void Dispose()
    {
        m_writer.Close();
        m_host.Dispose();
    }

    private string[] Lines()
    {
        m_writer.Close();
        return File.ReadAllLines(m_writer.CurrentPath!);
    }

    [Fact]
    public void An_error_is_framed_and_a_warning_is_one_line()
    {
        m_writer.Init();
        m_writer.Log(new LogInfo("low oxygen", "", LogType.Warning));
        m_writer.Log(new LogInfo("boom", "at X", LogType.Error));

        var lines = Lines();

        Assert.Equal(6, lines.Length);
        Assert.EndsWith("\tlow oxygen", lines[0]);
        Assert.Equal(s_dashes, lines[1]);
        Assert.EndsWith("\tboom", lines[2]);
        Assert.Equal(new[] { "", "at X", s_dashes }, lines[3..]);
        Assert.False(File.ReadAllBytes(m_writer.CurrentPath!).Take(3).SequenceEqual(new byte[] { 0xEF, 0xBB, 0xBF }));
    }

    [Theory]
    [InlineData("Deck", "P_Android_Deck_20260305#09_07_02")]
    [InlineData("../up/a:b", "P_Android___up_a_b_20260305#09_07_02")]
    [InlineData("", "P_Android_Unknown_20260305#09_07_02")]
    public void The_file_name_holds_a_safe_device_name_and_a_zero_padded_time(string device, string expected)
        => Assert.Equal(expected, LogOutPutThread.BuildFileName("P", device, new DateTime(2026, 3, 5, 9, 7, 2)));

    [Fact]
    public void File_names_sort_by_time_across_days()
    {
        var a = LogOutPutThread.BuildFileName("P", "D", new DateTime(2026, 1, 15, 1, 0, 0));
        var b = LogOutPutThread.BuildFileName("P", "D", new DateTime(2026, 11, 5, 1, 0, 0));
        Assert.True(string.CompareOrdinal(a, b) < 0);
    }

    [Fact]
    public void A_second_run_in_the_same_second_keeps_the_first_runs_file()
    {
        var now = new DateTime(2026, 3, 5, 9, 7, 2);
        m_writer.Open(now);
        m_writer.Log(new LogInfo("first run", "", LogType.Log));
        var firstPath = m_writer.CurrentPath!;
        m_writer.Close();

        var second = new LogOutPutThread();
        second.Open(now);
        second.Close();

        Assert.NotEqual(firstPath, second.CurrentPath);
        Assert.EndsWith("\tfirst run", File.ReadAllText(firstPath).TrimEnd());
        Assert.Equal(2, LogOutPutThread.GetLogFileNameList().Length);
    }

    [Fact]
    public void Messages_from_several_threads_stay_whole()
    {
        m_writer.Init();
        Parallel.For(0, 4, thread =>
        {
            for (var i = 0; i < 250; i++) m_writer.Log(new LogInfo("t" + thread + " m" + i, "trace " + thread, LogType.Error));
        });

        var lines = Lines();

        Assert.Equal(1000 * 5, lines.Length);
        for (var at = 0; at < lines.Length; at += 5)
        {
            Assert.Equal(s_dashes, lines[at]);
            var thread = lines[at + 1].Split('\t')[1].Split(' ')[0][1..];
            Assert.Equal("", lines[at + 2]);
            Assert.Equal("trace " + thread, lines[at + 3]);
            Assert.Equal(s_dashes, lines[at + 4]);
        }
    }

    [Fact]
    public void The_file_list_starts_empty_and_a_missing_file_reads_as_empty_text()
    {
        using var log = new LogRecorder();
        Assert.Empty(LogOutPutThread.GetLogFileNameList());
        Assert.True(Directory.Exists(Path.Combine(m_host.PersistentDataPath, "Log")));

        Assert.Equal("", LogOutPutThread.LoadLogContent("nope"));
        Assert.Contains("path dont exists ! : " + LogOutPutThread.GetPath("nope"), log.Of(LogType.Log));
    }

    [Fact]
    public void A_written_file_is_listed_and_read_back_by_name()
    {
        m_writer.Init();
        m_writer.Log(new LogInfo("hello", "", LogType.Log));
        m_writer.Close();

        var name = LogOutPutThread.GetLogFileNameList().Single();
        Assert.EndsWith("\thello", LogOutPutThread.LoadLogContent(name).TrimEnd());
        Assert.Equal(m_writer.CurrentPath, LogOutPutThread.GetPath(name));
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_the_run_going_without_it()
    {
        // A file where the directory should be: the directory cannot be made.
        File.WriteAllText(Path.Combine(m_host.PersistentDataPath, LogOutPutThread.LogPath), "");
        using var log = new LogRecorder();
        try
        {
            Log.Init(true);

            Assert.Contains(log.Of(LogType.Error), m => m.StartsWith("The log file could not be opened", StringComparison.Ordinal));
        }
        finally
        {
            Log.Reset();
        }
    }
}
