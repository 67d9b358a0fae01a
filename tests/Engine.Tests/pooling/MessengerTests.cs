/*
 * Checks the named broadcasts of Messenger: delivery by name, agreement of argument types, and
 * behaviour when listeners fail or change during a broadcast. A fresh host for each test surrounds
 * the listener table, which is reached through static calls.
 */
namespace Engine.Tests.pooling;

public class MessengerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TypedListenersHearBroadcastsOfTheirName()
    {
        var heard = new List<string>();
        Action<int> born = id => heard.Add("born " + id);
        Messenger.AddListener("CharaBorn", born);
        Messenger.AddListener<int>("CharaBorn", id => heard.Add("also " + id));
        Messenger.AddListener("Reset", () => heard.Add("reset"));

        Messenger.Broadcast("CharaBorn", 7);
        Messenger.Broadcast("Reset");
        // A broadcast without listeners does nothing and does not throw.
        Messenger.Broadcast("Nobody", 1);
        Messenger.RemoveListener("CharaBorn", born);
        Messenger.Broadcast("CharaBorn", 8);

        Assert.Equal(["born 7", "also 7", "reset", "also 8"], heard);
    }

    [Fact]
    public void ArgumentTypesMustAgree()
    {
        // The first listener fixes the argument type of the name; a different type or a missing
        // argument then throws, for adding and broadcasting alike.
        Messenger.AddListener<int>("CharaBorn", _ => { });
        Assert.Throws<InvalidOperationException>(() => Messenger.AddListener<string>("CharaBorn", _ => { }));
        Assert.Throws<InvalidOperationException>(() => Messenger.Broadcast("CharaBorn"));
        Assert.Throws<InvalidOperationException>(() => Messenger.Broadcast("CharaBorn", 1.5f));
    }

    [Fact]
    public void AFailingListenerIsLoggedAndChangesDuringABroadcastWaitForTheNext()
    {
        var heard = new List<int>();
        Action<int>? late = null;
        Messenger.AddListener<int>("Tick", _ => throw new InvalidOperationException("broken"));
        Messenger.AddListener<int>("Tick", n =>
        {
            heard.Add(n);
            // The listener is added while 1 is being delivered, so it misses 1 and first hears 2,
            // which gives 1, 2, -2.
            late ??= m => heard.Add(-m);
            if (n == 1) Messenger.AddListener("Tick", late);
        });
        using var log = new LogCapture();
        Messenger.Broadcast("Tick", 1);
        Messenger.Broadcast("Tick", 2);
        Assert.Equal([1, 2, -2], heard);
        // The broken listener comes first and fails on both broadcasts, yet the second one heard
        // both.
        Assert.Equal(2, log.Of(LogType.Exception).Count());
    }
}
