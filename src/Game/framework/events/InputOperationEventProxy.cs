using Engine;

namespace Game;

/// <summary>Polls the operation-event creators once per frame while input is live.</summary>
public static class InputOperationEventProxy
{
    public static readonly List<IInputOperationEventCreater> s_creates = new();

    private static bool s_isInit;

    /// <summary>
    /// Marks the proxy as started. The boot object's update hook drives <see cref="OnUpdate"/> once per frame
    /// after the timers.
    /// </summary>
    public static void Init() => s_isInit = true;

    public static void OnUpdate()
    {
        if (!s_isInit || !IInputProxyBase.IsActive) return;
        for (var i = 0; i < s_creates.Count; i++)
        {
            try
            {
                s_creates[i].EventTriggerLogic();
            }
            catch (Exception e)
            {
                Debug.LogError(e.ToString());
            }
        }
    }

    public static void DispatchInputOperationEvent(IInputOperationEventBase e, string eventName)
    {
        if (!IInputProxyBase.IsActive) return;
        InputManager.Dispatch(eventName, e);
    }
}
