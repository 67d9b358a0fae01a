/*
 * Runs the skeleton components inside a headless engine loop and judges them by the quads that
 * reach the draw list. The usual path is to create a host, attach a FrameRenderer to its loop,
 * build a camera and an actor, step the host, then read the frame's commands and corners. World
 * skeletons, a canvas skeleton, a component without data, template loading and copying are
 * covered. The tests use packaged demo assets, so expected part counts and quad indices depend on
 * that art.
 */
using Engine.Tests.ui;

namespace Engine.Tests.skeleton;

public class SkeletonViewTests
{
    /// <summary>
    /// The path has no extension, and the type asked of Assets.Load decides what comes back:
    /// SkeletonData here, or a TextAsset for the same path further down.
    /// </summary>
    private const string Demo = "Skeletons/DemoHumanoid";

    /// <summary>
    /// From (0, 8, -8) a 45 degree pitch looks down at the world origin, near which the actors are
    /// placed.
    /// </summary>
    private static Camera MainCamera()
    {
        var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        o.transform.position = new Vector3(0f, 8f, -8f);
        o.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// The actor is tilted by the same 45 degrees as the camera, so its flat parts face the view
    /// squarely.
    /// </summary>
    private static SkeletonView Actor(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        var view = o.AddComponent<SkeletonView>();
        view.skeletonData = Assets.Load<SkeletonData>(Demo);
        view.initialAnimation = "DemoHumanoid_Walk";
        return view;
    }

    /// <summary>
    /// A slot with no attachment, or whose attachment has no sprite, draws no quad, so this is the
    /// quad count to expect from one skeleton.
    /// </summary>
    private static int VisibleParts(Skeleton s) => s.drawOrder.Count(slot => slot.attachment?.sprite is not null);

    [Fact]
    public void AWorldSkeletonDrawsItsPartsInDrawOrderAsOneSpriteAmongTheOthers()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var actor = Actor("Walker", new Vector3(0f, 0f, 6f));
        var rock = new SceneObject("Rock");
        // The camera stands at z -8, so the rock at z 1 is nearer than the walker at z 6 and has
        // to be drawn after it.
        rock.transform.position = new Vector3(0.3f, 0f, 1f);
        rock.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        rock.AddComponent<SpriteRenderer>().sprite = Assets.Load<Sprite>("Art/DemoAtlas/Rock");
        host.Step();

        var parts = VisibleParts(actor.skeleton);
        // Pinning the number of parts also guards the fixed quad indices used below: a change to
        // the rig shows up here first.
        Assert.Equal(10, parts);
        var quads = frame.drawList.quads.ToArray();
        // Ten parts and one rock make 11 quads.
        Assert.Equal(parts + 1, frame.drawList.Count(DrawCommandKind.WorldQuads));
        // The far skeleton first, the near rock last; the torso comes after the legs and before the near arm.
        var rockSprite = Assets.Load<Sprite>("Art/DemoAtlas/Rock")!;
        // A quad is matched to its sprite by texture coordinates, here the left edge of the
        // sprite's area in the atlas.
        Assert.Equal(rockSprite.uv.xMin, quads[^1].uv0.x, 4);
        var torso = Assets.Load<Sprite>("Art/DemoRig/RigTorso")!;
        // Index 6 means that six quads come before the torso. Both coordinates of the first corner
        // are compared, because sprites in one atlas can share a left edge.
        Assert.Equal(6, Array.FindIndex(quads, q => MathF.Abs(q.uv0.x - torso.uv.xMin) < 1e-5f && MathF.Abs(q.uv0.y - torso.uv.yMax) < 1e-5f));

        // Walking moves the legs from frame to frame.
        var before = quads[4].p0;
        host.StepSeconds(0.2f);
        Assert.NotEqual(before, frame.drawList.quads.ToArray()[4].p0);
    }

    [Fact]
    public void FlipAlphaAndTimeScaleActOnTheWholeSkeleton()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var actor = Actor("Walker", new Vector3(2f, 0f, 4f));
        actor.initialAnimation = "";
        host.Step();
        var plain = frame.drawList.quads.ToArray();

        actor.flipX = true;
        actor.alpha = 0.5f;
        host.Step();
        var flipped = frame.drawList.quads.ToArray();
        Assert.Equal(plain.Length, flipped.Length);
        for (var i = 0; i < plain.Length; i++)
        {
            // The flip mirrors about the actor's own x of 2, so x becomes 4 - x: a corner at 2.3
            // lands at 1.7. Corners keep their order as seen, so the old p1 becomes the new p0.
            Assert.Equal(4f - plain[i].p1.x, flipped[i].p0.x, 3);
            Assert.Equal(plain[i].p1.y, flipped[i].p0.y, 3);
            Assert.Equal(plain[i].color.a * 0.5f, flipped[i].color.a, 3);
        }

        actor.alpha = 0f;
        host.Step();
        // At zero alpha the quads are left out altogether, not drawn fully transparent.
        Assert.Equal(0, frame.drawList.Count(DrawCommandKind.WorldQuads));

        actor.timeScale = 2f;
        var entry = actor.state.SetAnimation(0, "DemoHumanoid_Attack", false);
        host.StepSeconds(0.2f);
        // 0.2 seconds at double speed is 0.4 on the track. The upper bound of 0.47 allows about
        // 0.035 seconds of extra unscaled time.
        Assert.InRange(entry.trackTime, 0.39f, 0.47f);
    }

    [Fact]
    public void AUISkeletonDrawsOnItsCanvasAtSpritePixelSizeAndTakesNoPointerHits()
    {
        using var ui = new UiFixture();
        using var frame = new FrameRenderer(ui.Host.Loop);
        var rect = UiFixture.Rect("Figure", ui.Root, Vector2.zero, new Vector2(200f, 300f));
        var figure = UiFixture.With<UISkeletonView>(rect);
        figure.skeletonData = Assets.Load<SkeletonData>(Demo);
        figure.initialAnimation = "DemoHumanoid_Idle";
        ui.Host.Step();

        Assert.Equal(VisibleParts(figure.skeleton), frame.drawList.Count(DrawCommandKind.UiQuads));
        // Nothing above sets raycastTarget, so this checks the component's default.
        Assert.False(figure.raycastTarget);
        // The eighth quad in draw order is the head; the index depends on the demo rig.
        var head = frame.drawList.quads.ToArray()[7];
        // The figure sits at the middle of a 1920 x 1080 canvas, which is (960, 540).
        var centre = new Vector2(960f, 540f);
        // The head's 40 x 44 pixel sprite, its centre about 1.46 units (146 pixels) above the figure's origin.
        Assert.Equal(40f, Vector3.Distance(head.p0, head.p1), 0);
        // The mean of the opposite corners p0 and p2 is the quad's centre, and the range allows 6
        // pixels either way for the idle pose.
        Assert.InRange((head.p0.y + head.p2.y) * 0.5f - centre.y, 140f, 152f);
    }

    [Fact]
    public void AComponentWithoutSkeletonDataDrawsNothingAndSaysSoWhenAsked()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var view = new SceneObject("Empty").AddComponent<SkeletonView>();
        host.Step();
        Assert.False(view.isValid);
        Assert.Equal(0, frame.drawList.Count(DrawCommandKind.WorldQuads));
        // isValid can be asked at any time, while the skeleton getter throws without data and
        // names the scene object in its message.
        Assert.Contains("'Empty' has no skeleton data", Assert.Throws<InvalidOperationException>(() => view.skeleton).Message);
    }

    [Fact]
    public void TemplatesNameTheSkeletonAsAnAssetAndEveryPackagedSkeletonLoadsAndPlays()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var template = Template.Parse("""
            { "template": { "name": "Npc", "components": [ { "type": "SkeletonView", "fields": {
                "m_SkeletonData": { "asset": "Skeletons/DemoHumanoid_Back" }, "initialAnimation": "DemoHumanoid_Back_Walk",
                "m_TimeScale": 2, "sortingOrder": 3 } } ] } }
            """, "Npc");
        var view = template.Instantiate().GetComponent<SkeletonView>()!;
        Assert.Same(Assets.Load<SkeletonData>("Skeletons/DemoHumanoid_Back"), view.skeletonData);
        // No frame has been stepped since Instantiate, so the initial animation has to be on track
        // 0 as soon as the state is asked for.
        Assert.Equal("DemoHumanoid_Back_Walk", view.state.GetCurrent(0)!.animation.name);
        Assert.Equal(2f, view.timeScale);
        Assert.IsType<TextAsset>(Assets.Load<TextAsset>("Skeletons/DemoHumanoid"));

        var files = Directory.GetFiles(Path.Combine(Application.resourcesPath, "Skeletons"), "*.json");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var data = Assets.Load<SkeletonData>("Skeletons/" + Path.GetFileNameWithoutExtension(file));
            Assert.NotNull(data);
            var skeleton = new Skeleton(data);
            var state = new AnimationState(data);
            foreach (var clip in data.animations)
            {
                // This is the order a frame needs: choose the clip, advance its time, write the
                // pose to the bones, then compute the world transforms from it. Half the duration
                // lands between the ends of the clip.
                state.SetAnimation(0, clip, true);
                state.Update(clip.duration * 0.5f);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
            }
            Assert.All(data.skins, s => Assert.True(skeleton.SetSkin(s.name)));
        }
        // A packaged asset that loads but logs a warning or an error still fails the test.
        Assert.DoesNotContain(log.Messages, m => m.type != LogType.Log);
    }

    [Fact]
    public void ACopiedActorGetsItsOwnSkeletonFromTheSameData()
    {
        using var host = new HeadlessHost();
        var original = Actor("Walker", Vector3.zero);
        original.timeScale = 1.5f;
        // This hides the head on the live skeleton only; the shared data keeps its setup
        // attachment, which is what the copy starts from below.
        original.skeleton.SetAttachment("head", null);
        var copy = EngineObject.Instantiate(original.sceneObject).GetComponent<SkeletonView>()!;
        Assert.Same(original.skeletonData, copy.skeletonData);
        Assert.Equal(1.5f, copy.timeScale);
        Assert.NotSame(original.skeleton, copy.skeleton);
        Assert.NotNull(copy.skeleton.FindSlot("head")!.attachment);
        Assert.Equal("DemoHumanoid_Walk", copy.state.GetCurrent(0)!.animation.name);
    }
}
