using System.Reflection;

namespace Game.Tests.game.screens;

/// <summary>Clicks a window's button through the handler its window bound to it, as the input system delivers a click.</summary>
public static class Clicks
{
    private static readonly FieldInfo s_bound = typeof(UIBase).GetField("m_OnClickEvents", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static void On(UIBase window, string button, int times = 1)
    {
        var key = InputUIOnClickEvent.GetEventKey(window.UIEventKey, button, null);
        var bound = ((List<InputEventRegisterInfo>)s_bound.GetValue(window)!)
            .OfType<InputEventRegisterInfo<InputUIOnClickEvent>>().Where(info => info.eventKey == key).ToList();
        Assert.True(bound.Count == 1, $"{window.name} binds {bound.Count} handlers to {button}");
        for (var i = 0; i < times; i++) bound[0].callBack!(new InputUIOnClickEvent { m_compName = button });
    }
}
