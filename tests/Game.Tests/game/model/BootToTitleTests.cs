/*
 * Steps a booted scene frame by frame and checks which application status is current and what the
 * renderer draws during a fade. Each test loads the boot object, steps the host and reads the
 * status by name; the fade test also searches the frame's draw list for the overlay quad. The
 * renderer is built on the core's loop, so it is disposed before the core.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>The desktop start: the first scene's boot object enters the title status, and a faded switch darkens the frame over everything.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BootToTitleTests : IDisposable
{
    private readonly AppCoreScope m_core = new();
    private readonly FrameRenderer m_renderer;

    public BootToTitleTests() => m_renderer = new FrameRenderer(m_core.Host.Loop);

    public void Dispose()
    {
        m_renderer.Dispose();
        m_core.Dispose();
    }

    /// <summary>The fade's black pixel stretched over the frame, when the frame drew it.</summary>
    private Quad? Overlay()
    {
        var list = m_renderer.drawList;
        foreach (var command in list.commands)
        {
            // The texture name tells the fade from other UI quads. Only the command's first quad
            // is returned, and null means that the frame drew no fade.
            if (command.kind == DrawCommandKind.UiQuads && command.texture?.name == "CameraFade")
            {
                Assert.Equal(new byte[] { 0, 0, 0, 255 }, command.texture.pixels);
                return list.quads[command.firstQuad];
            }
        }
        return null;
    }

    [Fact]
    public void The_first_scene_boots_into_the_title_status()
    {
        var boot = BootScene.Load(AppMode.Release);
        m_core.Host.Step();

        Assert.Equal(nameof(LoginStatus), boot.currentStatus);
        Assert.False(boot.m_useAssetsBundle);
        Assert.Empty(boot.m_globalLogic);
    }

    [Fact]
    public void A_faded_switch_from_the_title_darkens_the_whole_frame_switches_at_dark_and_clears()
    {
        var boot = BootScene.Load(AppMode.Release);
        m_core.Host.Step();
        // The callback writes to the same journal as the probe status, so one list shows the order
        // of both.
        ApplicationStatusManager.OnStatusChangeCallBack = s => AppCoreScope.Journal.Add("changed to " + s.GetType().Name);

        ApplicationStatusManager.EnterStatus(nameof(ProbePlayStatus), true);
        m_core.Host.Step(8);

        var overlay = Overlay()!.Value;
        // Eight frames in, the overlay is about half opaque and the old status is still current.
        Assert.InRange(overlay.color.a, 0.3f, 0.7f);
        Assert.Equal((0f, 0f, 1280f, 720f), (overlay.p0.x, overlay.p0.y, overlay.p2.x, overlay.p2.y));
        Assert.Equal("CameraFade", m_renderer.drawList.commands[^1].texture?.name);
        Assert.Equal(nameof(LoginStatus), boot.currentStatus);

        // At 18 frames the overlay is fully black and the status has changed: create, enter, then
        // the callback. OnUpdate entries are filtered out because they only reflect how many
        // frames ran.
        m_core.Host.Step(10);
        Assert.Equal(1f, Overlay()!.Value.color.a);
        Assert.Equal(nameof(ProbePlayStatus), boot.currentStatus);
        Assert.Equal(new[] { "ProbePlayStatus.OnCreate", "ProbePlayStatus.OnEnterStatus", "changed to ProbePlayStatus" },
            AppCoreScope.Journal.Where(e => !e.EndsWith(".OnUpdate", StringComparison.Ordinal)));

        m_core.Host.Step(25);
        Assert.Null(Overlay());
        Assert.True(UIManager.EventSystem!.enabled);
    }
}
