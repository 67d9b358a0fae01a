/*
 * Loads the demonstration prefabs from the shipped assets, steps them for a fixed number of frames
 * and looks at the result. Host supplies the loop and registers the game's components, which the
 * prefabs need before they are instantiated. The fog test also sleeps between frames, because the
 * fog is computed on a thread that runs in real time.
 */
using Battle;
using Engine;

namespace Game.Tests.game.world.demos;

/// <summary>The shipped demonstration scenes, run headless: what they build and what moves in them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DemoScenesTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(null, global::Game.Tests.data.ShippedData.AssetsRoot);
        ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
        return host;
    }

    [Fact]
    public void In_the_components_scene_the_circle_closes_and_the_skeleton_switches_between_grab_and_keep()
    {
        using var host = Host();
        using var renderer = new FrameRenderer(host.Loop);
        var scene = Assets.Load<Template>("Prefabs/TestComponentsScene")!.Instantiate();
        var line = scene.GetComponentInChildren<LineRenderer>()!;
        var front = scene.transform.Find("Raptor/Raptor")!.GetComponent<SkeletonView>()!;

        var shown = new HashSet<string>();
        // Names are gathered over all 400 frames because each animation is current only for a
        // while; a single look at the end would catch just one.
        for (var i = 0; i < 400; i++)
        {
            host.Step();
            shown.Add(front.state.GetCurrent(0)!.animation.name);
        }

        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetPosition(0));
        // Point 9 lies a quarter turn round a circle of radius 2, hence (0, 2), compared to four
        // decimals because of float rounding.
        Assert.Equal(0f, line.GetPosition(9).x, 4);
        Assert.Equal(2f, line.GetPosition(9).y, 4);
        // The first argument is the required subset, so other animations may appear as well.
        Assert.Superset(new HashSet<string> { "gungrab", "gunkeep" }, shown);
        Assert.NotNull(renderer.drawList.postEffect);
        Assert.Equal("WarmTint", renderer.drawList.postEffect!.shader);
        var source = scene.GetComponentInChildren<MyRaptor>()!.footstepSource!;

        Assert.NotNull(source.clip);
        Assert.True(source.startCount > 0);
    }

    [Fact]
    public void The_fog_scene_reveals_round_the_walker_and_keeps_its_trail_explored()
    {
        using var host = Host();
        var scene = Assets.Load<Template>("Prefabs/FogDemoScene")!.Instantiate();
        // Drops the shared instance, so the one used from here on is not left over from an earlier
        // test.
        FOWLogic.Release();
        var walker = SceneObject.FindWithTag("Player")!;

        for (var i = 0; i < 150; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        var system = FOWSystem.instance;
        // Remembers a spot on the trail; the 60 further frames let the walker leave it before it
        // is checked as explored.
        var before = walker.transform.position;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.Single(FOWLogic.instance.m_revealers);
        Assert.True(system.IsExplored(before));
        Assert.False(system.IsExplored(new Vector3(100f, 0f, 100f)));
        // The cast gives null for any other kind of texture, so this checks the type as well as
        // the presence.
        Assert.NotNull(scene.GetComponentInChildren<RawImage>()!.texture as RenderTexture);
        // Dispose comes before Release, because asking for the instance after a release would make
        // a new one.
        FOWLogic.instance.Dispose();
        FOWLogic.Release();
    }
}
