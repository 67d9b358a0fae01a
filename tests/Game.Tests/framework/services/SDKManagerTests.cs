/*
 * Checks how SDKManager builds its services from a JSON scheme in a configuration file and
 * forwards calls to them. Tests write a scheme with Scheme and Entry, call Init, then look at the
 * services, at the recorded events or at the logged errors. Class names in the scheme are resolved
 * through ProgramClasses, so the test assembly is registered first. SDKManager and
 * RecordingLogService.Events are static and are cleared around the tests.
 */
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class SDKManagerTests : IDisposable
{
    private readonly ConfigFolder m_folder = new();
    private readonly LogRecorder m_log = new();

    public SDKManagerTests()
    {
        // Without this registration the scheme could not name RecordingLogService or
        // ThrowingOtherService, which live in the test assembly.
        ProgramClasses.RegisterAssembly(typeof(SDKManagerTests).Assembly);
        SDKManager.Reset();
        RecordingLogService.Events.Clear();
    }

    public void Dispose()
    {
        SDKManager.Reset();
        m_log.Dispose();
        m_folder.Dispose();
    }

    /// <summary>
    /// Writes the scheme as one string field of the configuration and starts the folder; Init must
    /// come afterwards to read it.
    /// </summary>
    private void Scheme(string schemeJson) => m_folder.Config(SDKManager.c_ConfigName, (SDKManager.c_KeyName, new SingleField(schemeJson))).Start();

    /// <summary>
    /// The content is JSON text inside JSON: Serialize quotes and escapes it, so {"tag":"one"} is
    /// stored as a string value and parsed a second time when the service is built.
    /// </summary>
    private static string Entry(string name, string content = "{}") => "{\"SDKName\":\"" + name + "\",\"SDKContent\":" + Json.Serialize(content) + "}";

    private IEnumerable<string> Errors => m_log.Of(LogType.Error);

    [Fact]
    public void A_service_named_twice_hears_every_event_and_the_first_answers_to_its_name()
    {
        // The first entry also tries to set m_SDKName through its content; the assertions below
        // show that the entry's SDKName wins.
        Scheme("{\"LogScheme\":[" + Entry("RecordingLogService", "{\"tag\":\"one\",\"m_SDKName\":\"ignored\"}") + ","
               + Entry("RecordingLogService", "{\"tag\":\"two\"}") + "],\"LoginScheme\":[" + Entry("NullLoginSDKClass") + "]}");
        SDKManager.Init();

        SDKManager.Log("level_start", new Dictionary<string, string> { ["a"] = "1" });

        Assert.Equal(["one level_start a=1", "two level_start a=1"], RecordingLogService.Events);
        // Both entries share one name, and lookup by name or by type returns the earlier one,
        // tagged "one".
        var first = Assert.IsType<RecordingLogService>(SDKManager.GetLogService("RecordingLogService"));
        Assert.Equal("one", first.tag);
        Assert.Equal("RecordingLogService", first.m_SDKName);
        Assert.Same(first, SDKManager.GetLogService<RecordingLogService>());
        Assert.Equal("NullLoginSDKClass", SDKManager.GetLoginService(0).m_SDKName);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Forwarded_calls_that_find_no_service_are_logged_and_direct_lookups_throw()
    {
        Scheme("{\"LoginScheme\":[],\"PayScheme\":[" + Entry("NullPaySDKClass") + "]}");
        SDKManager.Init();

        // Three of these four calls fail: the login list is empty, no pay service is called
        // Missing, and the scheme has no AD list. Pay("g1") finds the first pay service, so it
        // adds no error.
        SDKManager.Login();
        SDKManager.Pay("Missing", "g1");
        SDKManager.PlayAD(ADType.Reward, "t");
        SDKManager.Pay("g1");

        var errors = Errors.ToList();
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("SDKManager Login Exception: System.ArgumentOutOfRangeException", errors[0]);
        Assert.StartsWith("SDKManager Pay Exception: ", errors[1]);
        Assert.Contains("GetSDKService PayInterface Exception dont find ->Missing<-", errors[1]);
        Assert.StartsWith("SDKManager PlayAD Exception: ", errors[2]);
        var error = Assert.Throws<KeyNotFoundException>(() => SDKManager.GetPayService("Missing"));
        Assert.Equal("GetSDKService PayInterface Exception dont find ->Missing<-", error.Message);
        // The pay list holds one service, so index 1 is just past its end.
        Assert.Throws<ArgumentOutOfRangeException>(() => SDKManager.GetPayService(1));
    }

    [Fact]
    public void Logging_before_init_throws_to_the_caller_and_calls_are_logged()
    {
        // Log throws to its caller when the list was never built, whereas Login catches the
        // failure and logs it.
        var error = Assert.Throws<InvalidOperationException>(() => SDKManager.Log("e", new Dictionary<string, object>()));
        Assert.Equal("logServiceList is null ,please check SDKManager Init", error.Message);
        SDKManager.Login();
        Assert.StartsWith("SDKManager Login Exception: ", Assert.Single(Errors));
    }

    [Fact]
    public void A_JSON_text_is_logged_with_every_value_as_text_and_other_JSON_fails()
    {
        Scheme("{\"LogScheme\":[" + Entry("RecordingLogService", "{\"tag\":\"t\"}") + "]}");
        SDKManager.Init();

        SDKManager.LogString("e", "{\"a\":1,\"b\":\"x\"}");

        // The number 1 arrives as the text "1", so the event went through the string overload of
        // Log; the other overload would have recorded "objects".
        Assert.Equal(["t e a=1 b=x"], RecordingLogService.Events);
        Assert.ThrowsAny<Exception>(() => SDKManager.LogString("e", "[1]"));
        Assert.ThrowsAny<Exception>(() => SDKManager.LogString("e", "not json"));
    }

    [Fact]
    public void Without_the_configuration_nothing_is_built_or_logged()
    {
        m_folder.Start();
        SDKManager.Init();
        Assert.Empty(m_log.Messages);
        // A missing configuration is not an error for Init, but the lists stay unbuilt, so a
        // direct lookup throws.
        Assert.Throws<InvalidOperationException>(() => SDKManager.GetLoginService(0));
    }

    /// <summary>
    /// How far Init got decides the two flags. A bad PayScheme or ADScheme stops it before the log
    /// list exists, while a bad OtherScheme comes after it. A bad login entry, or a scheme that is
    /// not JSON, leaves no login service at all.
    /// </summary>
    public static TheoryData<string, string, bool, bool> FailingSchemes => new()
    {
        // scheme, expected error text, the login list (built first) holds its entry, the log list (built fourth) exists
        { "{\"LoginScheme\":[" + Entry("NullLoginSDKClass") + "],\"ADScheme\":[" + Entry("NullADSDKClass") + ",null]}", "NullSDKInterface is not a ADInterface", true, false },
        { "{\"LoginScheme\":[" + Entry("NullLoginSDKClass") + "],\"PayScheme\":[" + Entry("NullLogSDKClass") + "]}", "is not a PayInterface", true, false },
        { "{\"LoginScheme\":[" + Entry("NullLoginSDKClass") + "],\"OtherScheme\":[" + Entry("String") + "]}", "No class is named ->String<-", true, true },
        { "{\"LoginScheme\":[" + Entry("NullLoginSDKClass", "[]") + "]}", "not a JSON object", false, false },
        { "not json", "not a JSON object", false, false },
    };

    [Theory]
    [MemberData(nameof(FailingSchemes))]
    public void A_failing_entry_stops_init_keeping_what_was_built_and_initialising_nothing(string scheme, string expected, bool loginKept, bool logListExists)
    {
        Scheme(scheme);
        SDKManager.Init();

        var error = Assert.Single(Errors);
        Assert.StartsWith("SDKManager Init Exception: ", error);
        Assert.Contains(expected, error);
        // A service that went through a successful Init has its class name here; null shows that
        // the entry was built but the initialising pass never ran.
        if (loginKept) Assert.Null(SDKManager.GetLoginService(0).m_SDKName);
        else Assert.ThrowsAny<Exception>(() => SDKManager.GetLoginService(0));
        // An existing but empty log list accepts the call quietly; an unbuilt one throws.
        if (logListExists) SDKManager.Log("e", new Dictionary<string, object>());
        else Assert.Throws<InvalidOperationException>(() => SDKManager.Log("e", new Dictionary<string, object>()));
    }

    [Fact]
    public void A_service_whose_init_throws_is_logged_and_the_next_is_still_initialised()
    {
        Scheme("{\"OtherScheme\":[" + Entry("ThrowingOtherService") + "," + Entry("NullOtherSDKClass") + "]}");
        SDKManager.Init();

        Assert.StartsWith("Init OtherSDKInterface SDK Exception:\nSystem.InvalidOperationException: no device", Assert.Single(Errors));
        // The entry after the throwing one has its name set, which shows that the pass carried on.
        Assert.Equal("NullOtherSDKClass", SDKManager.GetOtherService(1).m_SDKName);
        Assert.Equal("this is Null SDK interface", new NullSDKInterface().tips);
    }
}

/// <summary>A log service that writes what it hears to a shared list.</summary>
public sealed class RecordingLogService : LogInterface
{
    /// <summary>
    /// Shared by all instances, so events from two services appear in call order; the test
    /// constructor empties it between tests.
    /// </summary>
    public static readonly List<string> Events = new();

    public string tag = "";

    public override void Log(string eventID, Dictionary<string, string> data)
        => Events.Add(tag + " " + eventID + " " + string.Join(" ", data.Select(p => p.Key + "=" + p.Value)));

    /// <summary>
    /// Records a fixed word in place of the data, so a test can tell which overload was called.
    /// </summary>
    public override void Log(string eventID, Dictionary<string, object> data) => Events.Add(tag + " " + eventID + " objects");
}

public sealed class ThrowingOtherService : OtherSDKInterface
{
    public override void Init() => throw new InvalidOperationException("no device");
}
