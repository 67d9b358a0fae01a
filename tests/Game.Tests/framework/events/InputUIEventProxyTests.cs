using Engine;

namespace Game.Tests.framework.events;

[Collection(InputCollection.Name)]
public sealed class InputUIEventProxyTests : IDisposable
{
    private readonly List<InputUIEventBase> m_heard = new();

    public void Dispose()
    {
        IInputProxyBase.IsActive = true;
        foreach (var name in new[]
                 {
                     nameof(InputUIOnClickEvent), nameof(InputUILongPressEvent), nameof(InputUIOnScrollEvent),
                     nameof(InputUIOnBeginDragEvent), nameof(InputUIOnDragEvent), nameof(InputUIOnEndDragEvent),
                 })
            InputManager.RemoveDispatcher(name);
    }

    [Fact]
    public void AClickReachesOnlyTheListenerOfItsWindowWidgetAndParameter()
    {
        InputManager.AddListener<InputUIOnClickEvent>("W.B.P.Click", m_heard.Add);
        var otherParameter = new List<InputUIOnClickEvent>();
        InputManager.AddListener<InputUIOnClickEvent>("W.B.Q.Click", otherParameter.Add);

        InputUIEventProxy.DispatchOnClickEvent("W", "B", "P");

        Assert.Empty(otherParameter);
        var click = Assert.Single(m_heard);
        Assert.Equal(("W", "B", "P", InputUIEventType.Click), (click.m_name, click.m_compName, click.m_pram, click.m_type));
        Assert.Equal("W.B.P.Click", click.EventKey);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnAbsentParameterLeavesAnEmptyPartInTheKey(string? parm)
    {
        InputManager.AddListener<InputUIOnClickEvent>("W.B..Click", m_heard.Add);

        InputUIEventProxy.DispatchOnClickEvent("W", "B", parm);

        Assert.Single(m_heard);
        Assert.Equal("W.B..Click", InputUIOnClickEvent.GetEventKey("W", "B", parm));
    }

    [Fact]
    public void WhileTheProxiesAreOffLiveInputIsDroppedButRebuiltEventsStillArrive()
    {
        InputManager.AddListener<InputUIOnClickEvent>("W.B..Click", m_heard.Add);
        IInputProxyBase.IsActive = false;

        InputUIEventProxy.DispatchOnClickEvent("W", "B", null);
        InputUIEventProxy.DispatchDragEvent("W", "B", null, Vector2.one, Vector2.one);
        Assert.Empty(m_heard);

        InputManager.Dispatch(nameof(InputUIOnClickEvent), new InputUIOnClickEvent { m_name = "W", m_compName = "B" });
        Assert.Single(m_heard);
    }

    [Fact]
    public void EveryLongPressPhaseGoesToTheLongPressKeyAlsoWhenRebuilt()
    {
        InputManager.AddListener<InputUILongPressEvent>("W.B.P.LongPress", m_heard.Add);

        InputUIEventProxy.DispatchLongPressEvent("W", "B", "P", InputUIEventType.PressDown);
        var rebuilt = new InputUILongPressEvent { m_name = "W", m_compName = "B", m_pram = "P", m_type = InputUIEventType.PressUp };
        InputManager.Dispatch(nameof(InputUILongPressEvent), rebuilt);

        Assert.Equal(new[] { InputUIEventType.PressDown, InputUIEventType.PressUp }, m_heard.Select(e => e.m_type));
    }

    [Fact]
    public void DragPhasesCarryThePointerPositionAndMovement()
    {
        var position = new Vector2(120f, 48f);
        var delta = new Vector2(-3f, 2.5f);
        InputManager.AddListener<InputUIOnBeginDragEvent>("W.Icon.7.BeginDrag", m_heard.Add);
        InputManager.AddListener<InputUIOnDragEvent>("W.Icon.7.Drag", m_heard.Add);
        InputManager.AddListener<InputUIOnEndDragEvent>("W.Icon.7.EndDrag", m_heard.Add);

        InputUIEventProxy.DispatchBeginDragEvent("W", "Icon", "7", position, delta);
        InputUIEventProxy.DispatchDragEvent("W", "Icon", "7", position, delta);
        InputUIEventProxy.DispatchEndDragEvent("W", "Icon", "7", position, delta);

        Assert.Equal(new[] { typeof(InputUIOnBeginDragEvent), typeof(InputUIOnDragEvent), typeof(InputUIOnEndDragEvent) },
            m_heard.Select(e => e.GetType()));
        Assert.All(m_heard.Cast<InputUIDragEventBase>(), e => Assert.Equal((position, delta), (e.m_dragPosition, e.m_delta)));
    }

    [Fact]
    public void AScrollRecordRegistersItselfAndGoesBackToItsPoolWhenRemoved()
    {
        var record = InputUIEventProxy.GetOnScrollListener("List", "Scroll", m_heard.Add);
        InputUIEventProxy.DispatchScrollEvent("List", "Scroll", "", new Vector2(0f, 300f));
        record.RemoveListener();
        InputUIEventProxy.DispatchScrollEvent("List", "Scroll", "", Vector2.zero);

        var scroll = Assert.IsType<InputUIOnScrollEvent>(Assert.Single(m_heard));
        Assert.Equal(new Vector2(0f, 300f), scroll.m_pos);
        Assert.Same(record, InputUIEventProxy.GetOnScrollListener("List", "Scroll", m_heard.Add));
    }
}
