/*
 * Checks that freeing memory destroys a window closed into hiding but spares an open one of the
 * same name.
 */
using Engine;
using Game.Tests.framework.ui;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class MemoryFreesWindowsTests
{
    /// <summary>Where a window class keeps its one instance, as message boxes do.</summary>
    private static UIWindowBase? s_instance;

    [Fact]
    public void Freeing_memory_destroys_hidden_windows_and_their_instances_read_as_gone()
    {
        using var ui = new UiScope();
        var open = UIManager.OpenUIWindow("ProbeWindow");
        var hidden = UIManager.OpenUIWindow("ProbeWindow");
        UIManager.CloseUIWindow(hidden, false);
        s_instance = hidden;

        MemoryManager.FreeMemory();

        Assert.Null(UIManager.GetHideUI("ProbeWindow"));
        // The field still holds the reference; the engine's own equality makes a destroyed object
        // compare equal to null, which static instances rely on.
        Assert.True(s_instance == null);
        Assert.False(EngineObject.Alive(s_instance));
        Assert.True(EngineObject.Alive(open));
        ui.Host.Step();
        Assert.NotSame(hidden, UIManager.OpenUIWindow("ProbeWindow"));
        s_instance = null;
    }
}
