/*
 * Takes the next event from a ring for each connection change or message, resets and fills it, and
 * dispatches it by class name through InputManager. Both entry points do nothing while
 * IInputProxyBase.IsActive is false, and the rings are built on the first call that gets past that
 * check.
 */
namespace Game;

/// <summary>
/// Turns the network layer's connection changes and messages into input events. Events come from two small
/// rings, so an event object is reused after 2 (status) or 5 (message) later dispatches.
/// </summary>
public static class InputNetworkEventProxy
{
    private const int c_connectMsgPool = 2;
    private const int c_msgPoolSize = 5;

    private static readonly InputNetworkConnectStatusEvent[] m_connectMsgPool = new InputNetworkConnectStatusEvent[c_connectMsgPool];
    private static readonly InputNetworkMessageEvent[] m_msgPool = new InputNetworkMessageEvent[c_msgPoolSize];
    private static int m_connectIndex;
    private static int m_msgIndex;
    private static bool isInit;

    public static void DispatchStatusEvent(NetworkState status)
    {
        if (!IInputProxyBase.IsActive) return;
        InitPool();
        var e = m_connectMsgPool[m_connectIndex];
        // Advanced before the dispatch, so a listener that raises another status event gets the
        // other slot and not the one being delivered. The index runs 0, 1, 0.
        m_connectIndex = (m_connectIndex + 1) % c_connectMsgPool;
        e.Reset();
        e.m_status = status;
        InputManager.Dispatch(nameof(InputNetworkConnectStatusEvent), e);
    }

    public static void DispatchMessageEvent(string massageType, Dictionary<string, object?> data)
    {
        if (!IInputProxyBase.IsActive) return;
        InitPool();
        var e = m_msgPool[m_msgIndex];
        m_msgIndex = (m_msgIndex + 1) % c_msgPoolSize;
        // Clears the cached key, the old JSON text and the time stamp; without it the reused event
        // would still be routed by its previous message type.
        e.Reset();
        e.m_MessgaeType = massageType;
        e.Data = data;
        InputManager.Dispatch(nameof(InputNetworkMessageEvent), e);
    }

    private static void InitPool()
    {
        if (isInit) return;
        for (var i = 0; i < c_connectMsgPool; i++)
            m_connectMsgPool[i] = new InputNetworkConnectStatusEvent();
        for (var i = 0; i < c_msgPoolSize; i++)
            m_msgPool[i] = new InputNetworkMessageEvent();
        isInit = true;
    }
}
