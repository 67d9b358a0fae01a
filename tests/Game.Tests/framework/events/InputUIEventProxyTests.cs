/*
 * Follows UI input from a widget callback through InputUIEventProxy and InputManager to the
 * listener of a matching key. The proxy's Get methods return records that tie a widget to a
 * handler and undo the tie in RemoveListener, while its Dispatch methods send an event without a
 * widget. The events heard collect in m_heard. Dispatchers and the IsActive switch are static, so
 * Dispose resets both for the next test.
 */
using Engine;

namespace Game.Tests.framework.events;

[Collection(InputCollection.Name)]
public sealed class InputUIEventProxyTests : IDisposable
{
    /// <summary>
    /// Typed by the common base class, so its Add method can serve as handler for clicks, long
    /// presses, drags and scrolls alike.
    /// </summary>
    private readonly List<InputUIEventBase> m_heard = new();

    public void Dispose()
    {
        // One test turns the switch off; left that way, it would drop the live input of later
        // tests.
        IInputProxyBase.IsActive = true;
        foreach (var name in new[]
                 {
                     nameof(InputUIOnClickEvent), nameof(InputUILongPressEvent), nameof(InputUIOnScrollEvent),
                     nameof(InputUIOnBeginDragEvent), nameof(InputUIOnDragEvent), nameof(InputUIOnEndDragEvent),
                 })
            InputManager.RemoveDispatcher(name);
    }

    [Fact]
    public void AClickOnABoundButtonReachesOnlyTheListenerOfItsWindowWidgetAndParameter()
    {
        using var host = new HeadlessHost();
        var button = new SceneObject("B").AddComponent<Button>();
        var record = InputUIEventProxy.GetOnClickListener(button, "W", "B", "P", m_heard.Add);
        record.AddListener();
        var otherParameter = new List<InputUIOnClickEvent>();
        // Same window and widget but parameter Q, so this list would fill if the parameter were
        // not part of the key.
        InputManager.AddListener<InputUIOnClickEvent>("W.B.Q.Click", otherParameter.Add);

        button.OnPointerClick(new PointerEventData());
        record.RemoveListener();
        // Comes after the removal, so the single entry in m_heard must be from the first click.
        // The listener count of 0 further down shows that the button was released too.
        button.OnPointerClick(new PointerEventData());

        Assert.Empty(otherParameter);
        var click = Assert.Single(m_heard);
        Assert.Equal(("W", "B", "P", InputUIEventType.Click), (click.m_name, click.m_compName, click.m_pram, click.m_type));
        Assert.Equal("W.B.P.Click", click.EventKey);
        Assert.Equal(0, button.onClick.listenerCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnAbsentParameterLeavesAnEmptyPartInTheKey(string? parm)
    {
        InputManager.AddListener<InputUIOnClickEvent>("W.B..Click", m_heard.Add);

        InputUIEventProxy.DispatchOnClickEvent("W", "B", parm);

        Assert.Single(m_heard);
        // Null and the empty string give the same key, so a listener cannot tell them apart by
        // key.
        Assert.Equal("W.B..Click", InputUIOnClickEvent.GetEventKey("W", "B", parm));
    }

    [Fact]
    public void WhileTheProxiesAreOffLiveInputIsDroppedButRebuiltEventsStillArrive()
    {
        using var host = new HeadlessHost();
        var button = new SceneObject("B").AddComponent<Button>();
        var record = InputUIEventProxy.GetOnClickListener(button, "W", "B", null, m_heard.Add);
        record.AddListener();
        // Switched off after the record was added, so the listener is in place and the silence
        // below can only come from the switch.
        IInputProxyBase.IsActive = false;

        button.OnPointerClick(new PointerEventData());
        InputUIEventProxy.DispatchDragEvent("W", "B", null, new PointerEventData());
        Assert.Empty(m_heard);

        // Goes straight to InputManager. The switch acts in the proxy, so an event built elsewhere
        // still reaches the same listener.
        InputManager.Dispatch(nameof(InputUIOnClickEvent), new InputUIOnClickEvent { m_name = "W", m_compName = "B" });
        Assert.Single(m_heard);
        record.RemoveListener();
    }

    [Fact]
    public void EveryLongPressPhaseGoesToTheLongPressKeyAlsoWhenRebuilt()
    {
        InputManager.AddListener<InputUILongPressEvent>("W.B.P.LongPress", m_heard.Add);

        InputUIEventProxy.DispatchLongPressEvent("W", "B", "P", InputUIEventType.PressDown);
        // The key ends in LongPress for PressDown and PressUp alike, so a listener has to read
        // m_type to learn the phase.
        var rebuilt = new InputUILongPressEvent { m_name = "W", m_compName = "B", m_pram = "P", m_type = InputUIEventType.PressUp };
        InputManager.Dispatch(nameof(InputUILongPressEvent), rebuilt);

        Assert.Equal(new[] { InputUIEventType.PressDown, InputUIEventType.PressUp }, m_heard.Select(e => e.m_type));
    }

    [Fact]
    public void DragPhasesOfABoundAcceptorCarryThePointerPositionAndMovement()
    {
        using var host = new HeadlessHost();
        var acceptor = new SceneObject("Icon").AddComponent<DragAcceptor>();
        var data = new PointerEventData { position = new Vector2(120f, 48f), delta = new Vector2(-3f, 2.5f) };
        // Nothing is bound to the acceptor yet; the call must pass without an exception and
        // without an event.
        acceptor.OnDrag(data);
        InputEventRegisterInfo[] records =
        {
            InputUIEventProxy.GetOnBeginDragListener(acceptor, "W", "Icon", "7", m_heard.Add),
            InputUIEventProxy.GetOnDragListener(acceptor, "W", "Icon", "7", m_heard.Add),
            InputUIEventProxy.GetOnEndDragListener(acceptor, "W", "Icon", "7", m_heard.Add),
        };
        foreach (var record in records) record.AddListener();

        acceptor.OnBeginDrag(data);
        acceptor.OnDrag(data);
        acceptor.OnEndDrag(data);
        foreach (var record in records) record.RemoveListener();
        // Sent after the records were removed; a fourth entry in m_heard would break the
        // comparisons below.
        acceptor.OnDrag(data);

        Assert.Equal(new[] { typeof(InputUIOnBeginDragEvent), typeof(InputUIOnDragEvent), typeof(InputUIOnEndDragEvent) },
            m_heard.Select(e => e.GetType()));
        Assert.Equal(new[] { "W.Icon.7.BeginDrag", "W.Icon.7.Drag", "W.Icon.7.EndDrag" }, m_heard.Select(e => e.EventKey));
        Assert.All(m_heard.Cast<InputUIDragEventBase>(), e => Assert.Equal((data.position, data.delta), (e.m_dragPosition, e.m_delta)));
        // With its last handler gone the delegate is null again, so the acceptor holds no
        // reference to the record.
        Assert.Null(acceptor.m_OnDrag);
    }

    [Fact]
    public void AScrollRecordRegistersItselfAndGoesBackToItsPoolWhenRemoved()
    {
        // Unlike the click and drag records above, this one gets no AddListener call: it is
        // already registered when it is returned.
        var record = InputUIEventProxy.GetOnScrollListener("List", "Scroll", m_heard.Add);
        InputUIEventProxy.DispatchScrollEvent("List", "Scroll", "", new Vector2(0f, 300f));
        record.RemoveListener();
        InputUIEventProxy.DispatchScrollEvent("List", "Scroll", "", Vector2.zero);

        var scroll = Assert.IsType<InputUIOnScrollEvent>(Assert.Single(m_heard));
        Assert.Equal(new Vector2(0f, 300f), scroll.m_pos);
        // The pool hands out the same object again, so a caller should drop its reference after
        // RemoveListener, since the record may by then serve another binding. The registration
        // made here goes away with the dispatcher in Dispose.
        Assert.Same(record, InputUIEventProxy.GetOnScrollListener("List", "Scroll", m_heard.Add));
    }
}
