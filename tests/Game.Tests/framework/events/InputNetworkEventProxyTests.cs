/*
 * Checks that InputNetworkEventProxy wraps messages and connection changes in events, sends them
 * through InputManager, and reuses the event objects in small rings. A listener must therefore
 * take what it needs during the call, as these tests do by storing the value beside the event.
 * Dispose unloads both dispatchers with their listeners.
 */
namespace Game.Tests.framework.events;

[Collection(InputCollection.Name)]
public sealed class InputNetworkEventProxyTests : IDisposable
{
    public void Dispose()
    {
        InputManager.UnLoadDispatcher<InputNetworkMessageEvent>();
        InputManager.UnLoadDispatcher<InputNetworkConnectStatusEvent>();
    }

    [Fact]
    public void MessagesAreKeyedByTypeAndTheSixthReusesTheFirstEvent()
    {
        var heard = new List<(InputNetworkMessageEvent e, object? seq)>();
        InputManager.AddListener<InputNetworkMessageEvent>("chat", e => heard.Add((e, e.Data["seq"])));

        for (var i = 0; i < 6; i++)
            InputNetworkEventProxy.DispatchMessageEvent("chat", new Dictionary<string, object?> { ["seq"] = i });

        Assert.Equal(Enumerable.Range(0, 6).Cast<object?>(), heard.Select(h => h.seq));
        // The ring holds five: events 0 to 4 are distinct and number 5 is the first object again,
        // which by now carries the data of the sixth message.
        Assert.Same(heard[0].e, heard[5].e);
        Assert.Equal(5, heard.Select(h => h.e).Distinct().Count());
    }

    [Fact]
    public void StatusChangesAreKeyedByTheClassNameAndComeFromARingOfTwo()
    {
        var heard = new List<(InputNetworkConnectStatusEvent e, NetworkState status)>();
        InputManager.AddListener<InputNetworkConnectStatusEvent>(e => heard.Add((e, e.m_status)));

        InputNetworkEventProxy.DispatchStatusEvent(NetworkState.Connecting);
        InputNetworkEventProxy.DispatchStatusEvent(NetworkState.Connected);
        InputNetworkEventProxy.DispatchStatusEvent(NetworkState.ConnectBreak);

        Assert.Equal(new[] { NetworkState.Connecting, NetworkState.Connected, NetworkState.ConnectBreak }, heard.Select(h => h.status));
        Assert.Same(heard[0].e, heard[2].e);
    }
}
