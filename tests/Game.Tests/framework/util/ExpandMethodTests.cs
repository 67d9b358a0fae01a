/*
 * Checks extension methods for vectors, scene objects and skeleton animation. The vector tests are
 * pure arithmetic, while the scene test builds a small hierarchy on a headless host and the fade
 * test advances an animation state by explicit time steps.
 */
using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public class ExpandMethodTests
{
    /// <summary>
    /// Compares by the length of the difference, because rotation leaves small float errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True((expected - actual).magnitude < 1e-4f, expected + " != " + actual);

    [Fact]
    public void Directions_and_points_turn_in_the_ground_plane()
    {
        var forward = new Vector3(0f, 2f, 1f);
        // Height is kept while x and z turn. Vector3RotateInXZ takes +z to -x at 90 degrees;
        // Vector3RotateInXZ2 turns the other way, matching a quaternion about the up axis.
        Near(new Vector3(-1f, 2f, 0f), forward.Vector3RotateInXZ(90f));
        Near(new Vector3(1f, 2f, 0f), forward.Vector3RotateInXZ2(90f));
        Near(Quaternion.AngleAxis(30f, Vector3.up) * Vector3.forward, Vector3.forward.Vector3RotateInXZ2(30f));
        // The offset from the centre, (1,0,0), turns to (0,0,1), and adding the centre (1,0,1)
        // back gives (1,0,2).
        Near(new Vector3(1f, 0f, 2f), new Vector3(2f, 0f, 1f).PostionRotateInXZ(new Vector3(1f, 0f, 1f), 90f));

        // Angles are measured in the direction of Vector3RotateInXZ2, so 30 degrees the other way
        // reads as 330. Height is ignored.
        Assert.Equal(30f, Vector3.forward.GetRotationAngle(Vector3.forward.Vector3RotateInXZ2(30f)), 3);
        Assert.Equal(330f, Vector3.forward.GetRotationAngle(Vector3.forward.Vector3RotateInXZ(30f)), 3);
        Assert.Equal(0f, Vector3.forward.GetRotationAngle(new Vector3(0f, 5f, 3f)), 3);
    }

    [Fact]
    public void Scene_helpers_scale_activate_and_drive_every_effect_below()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(root.transform);
        var grandchild = new SceneObject("grandchild");
        grandchild.transform.SetParent(child.transform);
        grandchild.SetActive(false);

        root.transform.SetScale(new Vector3(2f, 2f, 2f), false);
        Assert.Equal(Vector3.one, child.transform.localScale);
        // With true, the same local scale is written to every descendant, even the inactive
        // grandchild; with false, only the root changes.
        root.transform.SetScale(new Vector3(3f, 3f, 3f), true);
        Assert.Equal(new Vector3(3f, 3f, 3f), grandchild.transform.localScale);

        var effects = new[] { root.AddComponent<ParticleSystem>(), grandchild.AddComponent<ParticleSystem>() };
        root.RecursionPause();
        root.RecursionStop();
        Assert.All(effects, e => Assert.True(e.isStopped));
        root.RecursionPlay();
        Assert.All(effects, e => Assert.True(e.isPlaying));
        root.RecursionPause();
        Assert.All(effects, e => Assert.True(e.isPaused));

        var toggles = 0;
        var probe = child.AddComponent<ToggleProbe>();
        probe.onToggle = () => toggles++;
        // The child is already active, so only the first deactivation triggers OnDisable and the
        // repeated one adds nothing.
        child.SetActiveOptimize(true);
        child.SetActiveOptimize(false);
        child.SetActiveOptimize(false);
        Assert.Equal(1, toggles);
    }

    private sealed class ToggleProbe : Behaviour
    {
        public Action? onToggle;

        protected override void OnDisable() => onToggle?.Invoke();
    }

    [Fact]
    public void A_cross_fade_blends_over_its_time_and_reports_its_progress()
    {
        const string json = """
        { "skeleton": {}, "bones": [ { "name": "root" } ],
          "animations": { "idle": { "duration": 1 }, "walk": { "duration": 1 } } }
        """;
        var anim = new AnimationState(SkeletonJson.Read(json, "T")!);
        // An empty track counts as a finished fade.
        Assert.Equal(1f, anim.GetCrossFadeProgress(0));
        anim.SetAnimation(0, "idle", true);
        var entry = anim.CustomCrossFade("walk", 0, 0.4f);
        Assert.Equal(("walk", true), (entry.animation.name, entry.loop));
        Assert.Equal(0f, anim.GetCrossFadeProgress(0));
        anim.Update(0.1f);
        // 0.1 of 0.4 seconds gives 0.25; after 0.6 seconds the progress stops at 1.
        Assert.Equal(0.25f, anim.GetCrossFadeProgress(0), 3);
        anim.Update(0.5f);
        Assert.Equal(1f, anim.GetCrossFadeProgress(0));
    }
}
