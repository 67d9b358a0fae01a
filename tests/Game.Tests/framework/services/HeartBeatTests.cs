/*
 * Steps the heart beat by hand over a fake codec and socket, passing elapsed seconds to Update so
 * that half a minute of silence takes no real time. Run sets up the static NetworkManager,
 * connects, then ticks second by second and reports when heartbeats were sent and when the link
 * closed. The heart beat has to be initialised before the connection is reported, as the test of
 * the reverse order shows.
 */
namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class HeartBeatTests : NetworkFrontTest
{
    /// <summary>
    /// Asking for 1 gives 2 and asking for 500 gives 100, while 15 passes unchanged. The send timer
    /// starts at the full interval, so the first heartbeat is not sent at once.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(15, 15)]
    [InlineData(500, 100)]
    public void TheIntervalIsClampedAndArmsTheSendTimer(int asked, float interval)
    {
        var beat = new HeartBeatBase();
        beat.Init(asked);
        Assert.Equal(interval, beat.HeatBeatSendSpaceTime);
        Assert.Equal(interval, beat.m_sendHeatBeatTimer);
        beat.Dispose();
    }

    /// <summary>Ticks of one real second after Connected; the seconds at which "HB" went out, and whether the link is still up at the end.</summary>
    private static (List<int> sentAt, int closedAt) Run(int seconds, Action<int>? atSecond = null)
    {
        var codec = InitFakes();
        NetworkManager.InitHeartBeat<HeartBeatBase>(15);
        NetworkManager.Connect();
        // Delivers the Connected state before the counted seconds begin.
        NetworkManager.Update();
        var sentAt = new List<int>();
        var closedAt = -1;
        for (var t = 1; t <= seconds && closedAt < 0; t++)
        {
            atSecond?.Invoke(t);
            // Runs before the heart beat's tick, so a message emitted in second t is handled
            // before that second is judged.
            NetworkManager.Update();
            var before = codec.SentTypes.Count;
            NetworkManager.s_heatBeat!.Update(1f);
            if (codec.SentTypes.Count > before) sentAt.Add(t);
            // Stays -1 when the link outlives the run; otherwise it also ends the loop.
            if (!NetworkManager.IsConnect) closedAt = t;
        }
        return (sentAt, closedAt);
    }

    [Fact]
    public void SilenceSendsAtFifteenAndThirtyAndClosesAtThirtyOne()
    {
        // With an interval of 15 the link survives silence through second 30, long enough for a
        // second heartbeat, and closes on the next tick.
        var (sentAt, closedAt) = Run(40);
        Assert.Equal(new[] { 15, 30 }, sentAt);
        Assert.Equal(31, closedAt);
        Assert.All(Codec.SentTypes, t => Assert.Equal("HB", t));
    }

    [Theory]
    [InlineData("HB", -1)]
    [InlineData("Chat", 31)]
    public void OnlyAnIncomingHeartBeatRearmsTheReceiveTimer(string type, int closedAt)
    {
        var (_, closed) = Run(40, t =>
        {
            // A heartbeat at 20 restarts the wait of just over 30 seconds, which then ends beyond
            // the 40 seconds run, hence -1. Other traffic leaves the close at 31.
            if (t == 20) Codec.Emit(type);
        });
        Assert.Equal(closedAt, closed);
    }

    [Fact]
    public void SetUpWhileConnectedItClosesAtItsFirstTick()
    {
        InitFakes();
        NetworkManager.Connect();
        NetworkManager.Update();
        // Reverses the order used in Run: Connected was already delivered, so even a tick of 0.01
        // seconds ends the link.
        NetworkManager.InitHeartBeat<HeartBeatBase>(15);
        NetworkManager.s_heatBeat!.Update(0.01f);
        Assert.False(NetworkManager.IsConnect);
    }

    [Fact]
    public void TheFrontTicksTheHeartBeatOnlyWhileConnected()
    {
        InitFakes();
        NetworkManager.InitHeartBeat<HeartBeatBase>(15);
        var beat = NetworkManager.s_heatBeat!;
        // A send timer of 0 is due at the next tick, so its staying 0 proves no tick happened. The
        // large receive timer keeps silence from closing the link.
        beat.m_sendHeatBeatTimer = 0;
        beat.m_receviceHeatBeatTimer = 100;
        for (var i = 0; i < 3; i++) NetworkManager.Update();
        Assert.Equal(0f, beat.m_sendHeatBeatTimer);

        // Sets the flag directly, without a Connected report, so the timers keep the values given
        // above.
        Socket.isConnect = true;
        NetworkManager.Update();
        Assert.Equal(15f, beat.m_sendHeatBeatTimer);
        Assert.Equal(new[] { "HB" }, Codec.SentTypes);
    }
}
