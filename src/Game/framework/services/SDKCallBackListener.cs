using Engine;

namespace Game.SDKInterface;

/// <summary>Receives the platform's replies, as scene messages to its object, and hands them to the bridge.</summary>
public sealed class SDKCallBackListener : Behaviour
{
    private readonly Deserializer deserializer = new();

    public CallBack<Dictionary<string, string>>? sdkCallBack;

    /// <summary>A reply that is not a JSON object of texts fails here and reaches no one.</summary>
    public void OnSDKCallBack(string str)
    {
        var data = deserializer.Deserialize<Dictionary<string, string>>(str);
        sdkCallBack?.Invoke(data);
    }
}
