/*
 * Drives the static SDKManagerNew against a fake platform bridge and checks the JSON it sends and
 * how it handles replies. Requests are recorded by the fake; replies are injected with
 * FakeSdkPlatform.Reply and reach subscribers when the headless host steps a frame. Manager state
 * and the bridge are static, so the constructor resets the manager before installing the fake, and
 * Dispose resets it again before the log and host go away.
 */
using Engine;
using Game.SDKInterface;
using SdkGoodsType = Game.SDKInterface.GoodsType;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class SDKManagerNewTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly LogRecorder m_log = new();
    private readonly FakeSdkPlatform m_platform = new();

    public SDKManagerNewTests()
    {
        SDKManagerNew.Reset();
        PlatformClass.bridge = m_platform;
    }

    public void Dispose()
    {
        SDKManagerNew.Reset();
        m_log.Dispose();
        m_host.Dispose();
    }

    /// <summary>
    /// The bare o test uses the engine object's conversion to bool ahead of reading its name, which
    /// leaves out null entries.
    /// </summary>
    private static int CallBackObjects => Scene.Objects.Count(o => o && o.name == SDKManagerNew.c_callBackObjectName);

    [Fact]
    public void Init_twice_sends_one_request_and_makes_one_reply_object_and_dispose_undoes_it()
    {
        SDKManagerNew.Init();
        SDKManagerNew.Init();

        Assert.Equal(["{\"ModuleName\":\"Init\",\"ListenerName\":\"CallBackObject\"}"], m_platform.Requests);
        Assert.Equal(1, CallBackObjects);
        Assert.True(SDKManagerNew.isInit);

        // The second Dispose sends nothing: the total of two requests below is one Init plus one
        // Dispose.
        SDKManagerNew.Dispose();
        SDKManagerNew.Dispose();
        Assert.Equal("{\"ModuleName\":\"Dispose\"}", m_platform.Requests[^1]);
        Assert.Equal(2, m_platform.Requests.Count);
        Assert.Equal(0, CallBackObjects);
        Assert.False(SDKManagerNew.isInit);
    }

    public static TheoryData<Action, string> Requests => new()
    {
        { () => SDKManagerNew.Log("level_start", null), "{\"ModuleName\":\"Log\",\"FunctionName\":\"Event\",\"EventID\":\"level_start\",\"EventLabel\":null}" },
        { () => SDKManagerNew.Log("e", "关卡", new Dictionary<string, string> { ["k"] = "v" }), "{\"k\":\"v\",\"ModuleName\":\"Log\",\"FunctionName\":\"Event\",\"EventID\":\"e\",\"EventLabel\":\"\\u5173\\u5361\"}" },
        { () => SDKManagerNew.Log_Login("10086", null), "{\"ModuleName\":\"Log\",\"FunctionName\":\"Login\",\"AccountId\":\"10086\"}" },
        { () => SDKManagerNew.Log_Loginout("10086", null), "{\"ModuleName\":\"Log\",\"FunctionName\":\"LoginOut\",\"AccountId\":\"10086\"}" },
        { SDKManagerNew.Login, "{\"ModuleName\":\"Login\",\"Device\":\"" + Application.identifier + "\"}" },
        { () => SDKManagerNew.Pay("g1", SdkGoodsType.ONCE_ONLY, "o7"), "{\"ModuleName\":\"Pay\",\"GoodsID\":\"g1\",\"GoodsType\":\"ONCE_ONLY\",\"CpOrderID\":\"o7\"}" },
        { SDKManagerNew.Exit, "{\"ModuleName\":\"Other\",\"FunctionName\":\"Exit\"}" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_go_out_byte_for_byte_also_before_init(Action request, string expected)
    {
        // Init has not been called here, so a request depends on the bridge alone.
        request();
        Assert.Equal([expected], m_platform.Requests);
    }

    [Fact]
    public void A_caller_dictionary_already_holding_a_request_key_fails_and_sends_nothing()
    {
        // The caller's ModuleName collides with the key the manager adds itself, and the exception
        // comes before anything reaches the platform. The Login overload with an argument and
        // PlayAD send nothing either, so the list stays empty.
        Assert.Throws<ArgumentException>(() => SDKManagerNew.Log_Login("1", new Dictionary<string, string> { ["ModuleName"] = "x" }));
        SDKManagerNew.Login("any");
        SDKManagerNew.PlayAD(ADType.Video, "t");
        Assert.Empty(m_platform.Requests);
    }

    [Fact]
    public void Replies_reach_their_subscribers_on_the_main_thread_in_the_next_frame()
    {
        var logins = new List<(OnLoginInfo info, int thread)>();
        var pays = new List<OnPayInfo>();
        SDKManagerNew.OnLoginCallBack += info => logins.Add((info, Environment.CurrentManagedThreadId));
        SDKManagerNew.OnPayCallBack += pays.Add;
        SDKManagerNew.Init();

        // This reply comes from a second thread and is joined before the frame steps, so the
        // thread id recorded by the handler shows the hand-over to the main thread.
        var sender = new Thread(() => FakeSdkPlatform.Reply("{\"ModuleName\":\"Login\",\"IsSuccess\":\"True\",\"AccountId\":\"10086\"}"));
        sender.Start();
        sender.Join();
        FakeSdkPlatform.Reply("{\"ModuleName\":\"Pay\",\"IsSuccess\":\"false\",\"GoodsID\":\"g1\"}");
        // The AD and Unlisted replies have no subscriber here and must not disturb the ones around
        // them.
        FakeSdkPlatform.Reply("{\"ModuleName\":\"AD\",\"IsSuccess\":\"True\"}");
        FakeSdkPlatform.Reply("{\"ModuleName\":\"Unlisted\"}");
        FakeSdkPlatform.Reply("{\"ModuleName\":\"Debug\",\"FunctionName\":\"OnLog\",\"Content\":\"ready\"}");
        FakeSdkPlatform.Reply("{\"ModuleName\":\"Debug\",\"FunctionName\":\"OnError\",\"Content\":\"no store\"}");
        // Even the replies sent from the test's own thread wait for the frame; nothing is
        // delivered inside Reply.
        Assert.Empty(logins);

        m_host.Step();

        var (login, thread) = Assert.Single(logins);
        Assert.True(login.isSuccess);
        Assert.Equal("10086", login.accountId);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        var pay = Assert.Single(pays);
        Assert.False(pay.isSuccess);
        Assert.Equal("g1", pay.goodsId);
        // The Pay reply carried no goods type, so the info object reports NORMAL.
        Assert.Equal(SdkGoodsType.NORMAL, pay.goodsType);
        Assert.Contains("SDKManagerNew OnLog : ready", m_log.Of(LogType.Log));
        Assert.Equal(["SDKManagerNew OnError : no store"], m_log.Of(LogType.Error));
    }

    /// <summary>
    /// The cases are an IsSuccess that is not a boolean, a missing IsSuccess, a missing ModuleName,
    /// a Debug reply without FunctionName, and text that is not JSON. In all five the failure
    /// surfaces as one logged exception, not as a callback with default values.
    /// </summary>
    [Theory]
    [InlineData("{\"ModuleName\":\"Login\",\"IsSuccess\":\"yes\"}")]
    [InlineData("{\"ModuleName\":\"Pay\",\"GoodsID\":\"g1\"}")]
    [InlineData("{\"IsSuccess\":\"True\"}")]
    [InlineData("{\"ModuleName\":\"Debug\",\"Content\":\"x\"}")]
    [InlineData("not json")]
    public void A_malformed_reply_is_an_error_and_reaches_no_subscriber(string reply)
    {
        var heard = 0;
        SDKManagerNew.OnLoginCallBack += _ => heard++;
        SDKManagerNew.OnPayCallBack += _ => heard++;
        SDKManagerNew.Init();

        FakeSdkPlatform.Reply(reply);
        m_host.Step();

        Assert.Equal(0, heard);
        Assert.Single(m_log.Of(LogType.Exception));
    }

    [Fact]
    public void After_a_scene_change_the_reply_object_is_gone_and_replies_are_dropped_until_init_runs_again()
    {
        var heard = 0;
        SDKManagerNew.OnLoginCallBack += _ => heard++;
        SDKManagerNew.Init();

        Scene.Change();
        m_host.Step();
        // The object that receives replies went with the old scene, so this well-formed login is
        // lost even though isInit is still true.
        FakeSdkPlatform.Reply("{\"ModuleName\":\"Login\",\"IsSuccess\":\"True\",\"AccountId\":\"1\"}");
        m_host.Step();

        Assert.Equal(0, CallBackObjects);
        Assert.True(SDKManagerNew.isInit);
        Assert.Equal(0, heard);
        SDKManagerNew.Init();
        // The count is still one: running Init again after the scene change does not repeat the
        // Init request to the platform.
        Assert.Single(m_platform.Requests);
    }

    [Fact]
    public void The_desktop_platform_logs_each_request_and_answers_nothing()
    {
        PlatformClass.bridge = new LoggingPlatformBridge();
        SDKManagerNew.Exit();
        // With the logging bridge the outgoing call shows up as a log line holding the class path,
        // the method and the JSON argument.
        Assert.Contains(m_log.Of(LogType.Log), m => m.Contains("SdkInterface.SdkInterface.VantorRequestFunction({\"ModuleName\":\"Other\",\"FunctionName\":\"Exit\"})"));
    }
}
