/*
 * Exercises InputManager, which keeps a dispatcher for each event class and hands an event first
 * to the listeners of its key, then to the all-event listeners, then to the observer. The tests
 * add delegates that write to m_calls, dispatch by class name and compare the order. Dispatchers
 * outlive a test, so Dispose removes the ones used here, together with their listeners.
 */
namespace Game.Tests.framework.events;

[Collection(InputCollection.Name)]
public sealed class InputManagerTests : IDisposable
{
    /// <summary>An event whose key is chosen by the test.</summary>
    private sealed class KeyedEvent : IInputEventBase
    {
        public string key = "";

        protected override string GetEventKey() => key;
    }

    /// <summary>An event that keeps the class name as its key.</summary>
    private sealed class PlainEvent : IInputEventBase
    {
    }

    /// <summary>
    /// xUnit creates a new instance for each test, so this list starts empty, unlike the static
    /// dispatchers.
    /// </summary>
    private readonly List<string> m_calls = new();

    public void Dispose()
    {
        // A test may have used just one of these classes or none, so removal has to accept a
        // dispatcher that does not exist.
        InputManager.UnLoadDispatcher<KeyedEvent>();
        InputManager.UnLoadDispatcher<PlainEvent>();
        InputManager.RemoveDispatcher(nameof(InputUIOnClickEvent));
    }

    private static KeyedEvent Event(string key) => new() { key = key };

    [Fact]
    public void KeyListenersHearTheirKeyOnlyAndAllEventListenersAndObserverHearEverythingAfterThem()
    {
        var dispatcher = InputManager.LoadDispatcher<KeyedEvent>();
        // Set up in the reverse of the expected order, which shows that the sequence comes from
        // the dispatch steps and not from the time of registration.
        dispatcher.m_OnAllEventDispatch = (key, _) => m_calls.Add("observer:" + key);
        InputManager.AddAllEventListener<KeyedEvent>(e => m_calls.Add("all:" + e.EventKey));
        InputManager.AddListener<KeyedEvent>("K", e => m_calls.Add("K:" + e.EventKey));

        InputManager.Dispatch(nameof(KeyedEvent), Event("K"));
        InputManager.Dispatch(nameof(KeyedEvent), Event("K2"));

        Assert.Equal(new[] { "K:K", "all:K", "observer:K", "all:K2", "observer:K2" }, m_calls);
    }

    [Fact]
    public void AThrowingKeyListenerEndsItsStepOnlyAndIsLogged()
    {
        InputManager.LoadDispatcher<KeyedEvent>().m_OnAllEventDispatch = (_, _) => m_calls.Add("observer");
        InputManager.AddListener<KeyedEvent>("K", _ => throw new InvalidOperationException("first listener broke"));
        InputManager.AddListener<KeyedEvent>("K", _ => m_calls.Add("second"));
        InputManager.AddAllEventListener<KeyedEvent>(_ => m_calls.Add("all"));

        using var log = new ErrorLog();
        InputManager.Dispatch(nameof(KeyedEvent), Event("K"));

        // The listener second shares the key step with the one that threw and is lost with it; the
        // two later steps still run.
        Assert.Equal(new[] { "all", "observer" }, m_calls);
        Assert.Contains(log.Errors, m => m.Contains("first listener broke"));
    }

    [Fact]
    public void RemovingTakesBackTheMostRecentRegistrationAndIgnoresUnknownOnes()
    {
        InputEventHandle<KeyedEvent> a = _ => m_calls.Add("a");
        InputEventHandle<KeyedEvent> b = _ => m_calls.Add("b");
        InputManager.AddListener("K", a);
        InputManager.AddListener("K", b);
        InputManager.AddListener("K", a);

        // The registrations are a, b, a. Taking back the last one leaves a, b; taking back the
        // first would leave b, a.
        InputManager.RemoveListener("K", a);
        InputManager.RemoveListener("other", a);
        InputManager.Dispatch(nameof(KeyedEvent), Event("K"));

        Assert.Equal(new[] { "a", "b" }, m_calls);
    }

    [Fact]
    public void ADispatcherKeepsTheObserverSetWhenItWasCreated()
    {
        // The hook is static and may be in use elsewhere, so it is put back in the finally block
        // even when an assertion fails.
        var saved = InputManager.OnEveryEventDispatch;
        try
        {
            InputManager.OnEveryEventDispatch = null;
            // This dispatcher is created while the hook is null and stays without an observer,
            // although the hook is set before its event is sent. Code that wants to observe must
            // set the hook before the dispatcher is loaded.
            InputManager.LoadDispatcher<KeyedEvent>();
            InputManager.OnEveryEventDispatch = (key, e) => m_calls.Add(e.GetType().Name + ":" + key);
            InputManager.LoadDispatcher<PlainEvent>();

            InputManager.Dispatch(nameof(KeyedEvent), Event("K"));
            InputManager.Dispatch(nameof(PlainEvent), new PlainEvent());

            Assert.Equal(new[] { "PlainEvent:PlainEvent" }, m_calls);
        }
        finally
        {
            InputManager.OnEveryEventDispatch = saved;
        }
    }

    [Fact]
    public void AListenerWithoutKeyHearsOnlyEventsKeyedByTheClassName()
    {
        // Registers under the class name as key, so the event keyed K passes unheard and only the
        // second one is recorded.
        InputManager.AddListener<KeyedEvent>(e => m_calls.Add(e.EventKey));

        InputManager.Dispatch(nameof(KeyedEvent), Event("K"));
        InputManager.Dispatch(nameof(KeyedEvent), Event(nameof(KeyedEvent)));

        Assert.Equal(new[] { nameof(KeyedEvent) }, m_calls);
    }

    [Fact]
    public void UntypedListenersReachTheProgramsEventClassesByName()
    {
        // Kept in a variable so that the removal below gets the same delegate as the registration.
        InputEventHandle<IInputEventBase> handler = e => m_calls.Add(e.EventKey);
        // The key joins window, widget, parameter and type with dots; with no parameter its part
        // stays empty, hence the two dots in a row.
        InputManager.AddListener(nameof(InputUIOnClickEvent), "W.B..Click", handler);

        InputManager.Dispatch(nameof(InputUIOnClickEvent), new InputUIOnClickEvent { m_name = "W", m_compName = "B" });
        InputManager.RemoveListener(nameof(InputUIOnClickEvent), "W.B..Click", handler);
        InputManager.Dispatch(nameof(InputUIOnClickEvent), new InputUIOnClickEvent { m_name = "W", m_compName = "B" });

        Assert.Equal(new[] { "W.B..Click" }, m_calls);
    }

    /// <summary>
    /// The names stand for different misses: a framework type with and without namespace, a program
    /// class that is no event, and an event base class that cannot be used itself.
    /// </summary>
    [Theory]
    [InlineData("System.IO.File")]
    [InlineData("String")]
    [InlineData(nameof(InputManager))]
    [InlineData(nameof(InputUIEventBase))]
    public void ANameThatIsNoConcreteInputEventClassOfTheProgramIsRefused(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => InputManager.Dispatch(name, new PlainEvent()));
        Assert.Contains("->" + name + "<-", error.Message);
    }

    [Fact]
    public void UntypedMisuseFailsClearly()
    {
        // The untyped removal throws for an unknown registration, whereas the typed one ignores
        // it.
        var removal = Assert.Throws<Exception>(() =>
            InputManager.RemoveListener(nameof(InputUIOnClickEvent), "K", _ => { }));
        Assert.Equal("RemoveListener Exception: dont find Listener Hash ! eventKey: ->K<-", removal.Message);

        // The name is valid here, but the event is of another class, so the failure is a cast
        // error and not the ArgumentException of an unknown name.
        Assert.Throws<InvalidCastException>(() => InputManager.Dispatch(nameof(InputUIOnClickEvent), new PlainEvent()));
    }
}
