/*
 * Checks the developer menu's pages for recordings, logs and uploads by calling
 * DevelopReplayManager directly and reading its state. Upload tests boot the core, allow plain
 * HTTP to the local machine, and point an address key at a local server or a closed port. The
 * upload works on another thread and its result waits in a queue, so a tip appears only after the
 * host has stepped.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Game.Tests.framework.util;

namespace Game.Tests.game.devtools;

[Collection(SharedStateCollection.Name)]
public sealed class DevelopMenuPagesTests : IDisposable
{
    private readonly DevToolsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Replaces the whole address table, so a key that is not passed here has no address.
    /// </summary>
    private static void UseAddresses(params (string key, string url)[] addresses)
        => URLManager.s_URLTable = addresses.ToDictionary(a => a.key, a => new SingleField(a.url));

    [Fact]
    public void The_recordings_page_lists_event_files_only_and_makes_a_missing_folder()
    {
        // Listing comes before any recording is written, so the call itself must create the folder
        // checked next.
        Assert.Empty(DevelopReplayManager.GetRelpayFileNames());
        Assert.True(Directory.Exists(m_scope.ReplayDirectory));

        m_scope.WriteRecording("Replay2024-3-5#9-7-2", "", "");
        // A file of random numbers without its event file must not count as a recording.
        File.WriteAllText(DevelopReplayManager.GetReplayRandomFilePath("OnlyRandom"), "1\n");

        Assert.Equal(new[] { "Replay2024-3-5#9-7-2" }, DevelopReplayManager.GetRelpayFileNames());
    }

    [Fact]
    public void Clearing_the_recordings_waits_for_the_warning_answer()
    {
        m_scope.WriteRecording("R", "", "");
        // The page shows this cached list, so it is filled first; the checks below then cover both
        // the list and the files on disk.
        DevelopReplayManager.FileNameList = DevelopReplayManager.GetRelpayFileNames();

        DevelopReplayManager.AskClearRecordings();
        Assert.True(DevelopReplayManager.IsWarnOpen);
        // A refusal closes the warning and leaves both the list and the files as they were.
        DevelopReplayManager.AnswerWarn(false);
        Assert.False(DevelopReplayManager.IsWarnOpen);
        Assert.Equal(new[] { "R" }, DevelopReplayManager.FileNameList);
        Assert.True(File.Exists(DevelopReplayManager.GetReplayEventFilePath("R")));

        DevelopReplayManager.AskClearRecordings();
        DevelopReplayManager.AnswerWarn(true);
        Assert.Empty(DevelopReplayManager.FileNameList);
        Assert.Empty(Directory.GetFiles(m_scope.ReplayDirectory));
        // Only the files go; the folder itself stays.
        Assert.True(Directory.Exists(m_scope.ReplayDirectory));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("https://uploads.example/log", true)]
    public void An_empty_or_missing_address_counts_as_none(string? url, bool configured)
    {
        // The null case sets no table at all, whereas the empty one stores an entry with empty
        // text. Both must count as having no address.
        if (url != null) UseAddresses((DevelopReplayManager.c_logUploadKey, url));
        Assert.Equal(configured, DevelopReplayManager.UploadURL(DevelopReplayManager.c_logUploadKey) != null);
    }

    [Fact]
    public void A_shown_log_is_copied_to_the_clipboard()
    {
        m_scope.Boot();
        Debug.Log("copied line");
        Log.Reset();
        // Single also checks that the run wrote exactly one log file.
        var name = LogOutPutThread.GetLogFileNameList().Single();

        DevelopReplayManager.OpenLog(name);
        DevelopReplayManager.CopyShownContent();

        Assert.True(DevelopReplayManager.IsShowLog);
        Assert.Contains("copied line", Clipboard.GetText());
        Assert.Equal(DevelopReplayManager.ShowContent, Clipboard.GetText());
    }

    /// <summary>
    /// Both replies arrive with status 200, so the reply text, not the status, decides between
    /// success and failure.
    /// </summary>
    public static TheoryData<string, string> Replies => new() { { "ok", "上传完成 ok" }, { "no", "上传失败 no" } };

    [Theory]
    [MemberData(nameof(Replies))]
    public void An_upload_reports_the_reply_as_a_tip_on_the_main_thread(string reply, string shown)
    {
        m_scope.Boot();
        using var server = new LoopbackHttpServer(200, reply);
        HTTPTool.AllowLoopbackHttp = true;
        UseAddresses((DevelopReplayManager.c_persistentUploadKey, server.Url));
        PersistentFileManager.SaveData("notes", "hello");

        DevelopReplayManager.UploadPersistentFile("notes");
        server.WaitServed();
        WaitForQueue();
        // The server has answered, but no tip may show until a frame runs on the main thread; the
        // step below delivers it.
        Assert.Empty(GUIUtil.Tips);
        m_scope.Host.Step();

        Assert.Equal(PersistentFileManager.GetPath("notes") + shown, Assert.Single(GUIUtil.Tips));
    }

    [Fact]
    public void An_upload_to_a_refused_port_reports_its_failure()
    {
        m_scope.Boot();
        // Port 0 lets the system choose a free port. The listener is stopped at once, so nothing
        // answers there and the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        HTTPTool.AllowLoopbackHttp = true;
        UseAddresses((DevelopReplayManager.c_persistentUploadKey, "http://127.0.0.1:" + port + "/upload"));
        PersistentFileManager.SaveData("notes", "hello");

        DevelopReplayManager.UploadPersistentFile("notes");
        // Polls for up to 200 × 25 ms, about 5 s, stepping each time because tips are delivered by
        // frames. It ends as soon as one appears.
        for (var i = 0; i < 200 && GUIUtil.Tips.Count == 0; i++)
        {
            Thread.Sleep(25);
            m_scope.Host.Step();
        }

        // Only the start is compared, because the error text after the line break depends on the
        // system.
        Assert.StartsWith(PersistentFileManager.GetPath("notes") + "上传失败 \n", Assert.Single(GUIUtil.Tips));
    }

    [Fact]
    public void A_recording_uploads_both_files_and_a_missing_random_file_reports_a_failure()
    {
        m_scope.Boot();
        // Null leaves out the random number file, so one of the two uploads has nothing to send.
        m_scope.WriteRecording("R", "{}\n", null);
        using var server = new LoopbackHttpServer(200, "ok");
        HTTPTool.AllowLoopbackHttp = true;
        UseAddresses((DevelopReplayManager.c_replayUploadKey, server.Url));

        DevelopReplayManager.UploadRecording("R");
        server.WaitServed();
        // Waits for two tips, one for each file. The missing file must report its failure without
        // holding back the other's success.
        for (var i = 0; i < 200 && GUIUtil.Tips.Count < 2; i++)
        {
            Thread.Sleep(25);
            m_scope.Host.Step();
        }

        // The checks look for each tip separately and so do not depend on which upload finishes
        // first.
        Assert.Contains(DevelopReplayManager.GetReplayEventFilePath("R") + "上传完成 ok", GUIUtil.Tips);
        Assert.Contains(GUIUtil.Tips, t => t.StartsWith(DevelopReplayManager.GetReplayRandomFilePath("R") + "上传失败 \n", StringComparison.Ordinal));
    }

    // The upload thread posts its result after the server answered; give it a moment to land in the queue.
    private static void WaitForQueue() => Thread.Sleep(300);
}
