using Engine;

namespace Game;

/// <summary>
/// Typed messages over the JSON codec: an object travels as the JSON of its fields under "Content", typed by its
/// class name; a received one is rebuilt and handles itself. Only registered program classes that are typed
/// messages can be named by a peer, and the name is checked before anything is built.
/// </summary>
public static class JsonMessageProcessingController
{
    public const string ErrorCodeMessage = "ErrorCodeMessage";

    public static readonly Dictionary<string, object?> mesDic = new();

    public static void Init() => InputManager.AddAllEventListener<InputNetworkMessageEvent>(MessageReceiveCallBack);

    public static void SendMessage<T>(T data)
    {
        mesDic.Clear();
        var type = typeof(T).Name;
        var content = JsonUtils.ToJson(data);
        Debug.Log("SendMessage : MT:" + type + " msg :" + content);
        mesDic.Add("Content", content);
        NetworkManager.SendMessage(type, mesDic);
    }

    public static void MessageReceiveCallBack(InputNetworkMessageEvent inputEvent)
    {
        var type = inputEvent.m_MessgaeType;
        if (type == HeartBeatBase.HeartBeatType) return;
        var app = ApplicationManager.Instance;
        if (app == null || app.m_AppMode != AppMode.Release)
            Debug.Log("MessageReceiveCallBack ;" + JsonUtils.ToJson(inputEvent));

        Type messageClass;
        try
        {
            messageClass = ProgramClasses.Find<MessageClassInterface>(type);
        }
        catch (Exception e) when (e is ArgumentException or InvalidCastException)
        {
            Debug.LogError("No MessgaeType :" + type);
            return;
        }

        var content = inputEvent.Data.TryGetValue("Content", out var text) ? text as string : null;
        var message = (MessageClassInterface)JsonUtils.FromJson(messageClass, content ?? "")!;
        message.DispatchMessage();
        if (message is CodeMessageBase)
            GlobalEvent.DispatchEvent(ErrorCodeMessage, message);
    }
}
