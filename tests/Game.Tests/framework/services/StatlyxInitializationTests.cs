/*
 * Runs the StatlyxInitialization component in a headless scene against a fake analytics client and
 * checks what it calls, in which order, and what happens when the client throws. Start swaps in a
 * RecordingClient, writes the app id into a config folder, adds the component and steps one frame.
 * Client calls and log messages go into the same journal, so a test can assert how they
 * interleave. The client is static state, which Dispose puts back.
 */
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class StatlyxInitializationTests : IDisposable
{
    private const string AppId = "00112233445566778899AABBCCDDEEFF";
    private readonly ConfigFolder m_folder = new();
    /// <summary>
    /// Captured by the field initialiser, before a test replaces the static client.
    /// </summary>
    private readonly IAnalyticsClient m_previous = StatlyxInitialization.client;

    public void Dispose()
    {
        StatlyxInitialization.client = m_previous;
        m_folder.Dispose();
    }

    private sealed class RecordingClient(List<string> journal, string? failAt) : IAnalyticsClient, IAnalyticsAccount
    {
        private void Step(string call)
        {
            journal.Add(call);
            // With a null failAt the prefix is "-", which no recorded call starts with, so nothing
            // throws. The call is journalled first, so a failing one still shows.
            if (call.StartsWith(failAt ?? "-")) throw new InvalidOperationException("analytics down");
        }

        public void Launch(string appId, string channel) => Step("Launch " + appId + " " + channel);

        public string GetDeviceId()
        {
            Step("GetDeviceId");
            return "device-7";
        }

        public IAnalyticsAccount SetAccount(string accountId)
        {
            Step("SetAccount " + accountId);
            // Being its own account keeps SetAccountType in the same journal.
            return this;
        }

        public void SetAccountType(int accountType) => Step("SetAccountType " + accountType);
    }

    private List<string> Start(string? failAt)
    {
        var journal = new List<string>();
        StatlyxInitialization.client = new RecordingClient(journal, failAt);
        m_folder.Config(StatlyxInitialization.c_configName, (StatlyxInitialization.c_appIdKey, new SingleField(AppId))).Start();
        void Heard(string message, string stack, LogType type) => journal.Add(type + ": " + message);
        Debug.LogMessageReceived += Heard;
        try
        {
            new SceneObject("Boot").AddComponent<StatlyxInitialization>();
            m_folder.Folder.Host.Step();
        }
        finally
        {
            // The event is static, so the handler must come off even when the step throws.
            Debug.LogMessageReceived -= Heard;
        }
        return journal;
    }

    [Fact]
    public void The_client_is_launched_then_the_device_becomes_an_anonymous_account()
        => Assert.Equal(
            [
                "Log: Vantor Statlyx SDK  init begin ", "Launch " + AppId + " QuilloTest",
                "Log: Vantor Statlyx SDK  init completed ", "GetDeviceId", "SetAccount device-7", "SetAccountType 0",
            ],
            Start(failAt: null));

    [Fact]
    public void A_client_failing_at_launch_ends_the_start_up_there_and_the_game_goes_on()
    {
        var journal = Start(failAt: "Launch");
        // Entry 0 is the "init begin" log line.
        Assert.Equal("Launch " + AppId + " QuilloTest", journal[1]);
        Assert.DoesNotContain(journal, j => j.StartsWith("SetAccount") || j.Contains("init completed"));
        Assert.Contains(journal, j => j.StartsWith("Exception: ") && j.Contains("analytics down"));
        m_folder.Folder.Host.Step();
    }
}
