using Engine;

namespace Game;

/// <summary>Polls the operation-event creators once per frame while input is live.</summary>
public static class InputOperationEventProxy
{
    public static readonly List<IInputOperationEventCreater> s_creates = new();

    /// <summary>Subscribes the frame step to the boot object's update hook, where it runs after the timers.</summary>
    public static void Init() => ApplicationManager.s_OnApplicationUpdate += OnUpdate;

    public static void OnUpdate()
    {
        if (!IInputProxyBase.IsActive) return;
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
