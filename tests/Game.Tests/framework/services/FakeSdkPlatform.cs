using Engine;

namespace Game.Tests.framework.services;

/// <summary>
/// The platform side of the SDK bridge as a test drives it: records every request and answers, when told to, with
/// a scene message to the reply object, the way a device would.
/// </summary>
public sealed class FakeSdkPlatform : IPlatformBridge
{
    public readonly List<string> Requests = new();

    public void CallStatic(string className, string methodName, string argument)
    {
        Assert.Equal("SdkInterface.SdkInterface", className);
        Assert.Equal("VantorRequestFunction", methodName);
        Requests.Add(argument);
    }

    public static void Reply(string json) => SceneMessages.Send("CallBackObject", "OnSDKCallBack", json);
}
