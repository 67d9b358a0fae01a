/*
 * Exercises the small demonstration components one at a time on a headless host. The circle,
 * footstep and trigger tests read component state after stepped frames or direct calls. The socket
 * tests pair the client made by Client with a listener on a free loopback port and read the
 * outcome from a LogRecorder, which has to exist before the client's first frame. The dresser test
 * works on skeleton data from the shipped assets and steps no frames.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Game.Tests.game.world.demos;

/// <summary>The demonstration components: the circle, the footsteps, the loopback exchange and the dresser.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TestComponentsTests
{
    /// <summary>
    /// After 0.15 s one interval has passed, so point 0 is set and point 1 is still zero. Another 4
    /// s covers about 41 intervals, enough for indices 0 to 36. Steps of 10 degrees put point 9 at
    /// 90, point 18 at 180 and point 36 back at the start.
    /// </summary>
    [Fact]
    public void The_circle_gains_a_point_every_tenth_of_a_second_and_closes_on_its_first()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Circle");
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = TestDraw.PointCount;
        go.AddComponent<TestDraw>().mRange = 2f;

        host.StepSeconds(0.15f);
        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetPosition(0));
        Assert.Equal(Vector3.zero, line.GetPosition(1));

        host.StepSeconds(4f);
        AssertNear(new Vector3(0f, 2f, 0f), line.GetPosition(9));
        AssertNear(new Vector3(-2f, 0f, 0f), line.GetPosition(18));
        AssertNear(new Vector3(2f, 0f, 0f), line.GetPosition(36));
    }

    /// <summary>
    /// Compares each axis to four decimals, since sine and cosine in floats seldom give an exact
    /// zero at quarter turns.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
        Assert.Equal(expected.z, actual.z, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(2024)]
    public void A_footstep_plays_at_a_pitch_between_0_3_and_0_7(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var go = new SceneObject("Raptor");
        var raptor = go.AddComponent<MyRaptor>();
        raptor.footstepSource = go.AddComponent<AudioSource>();
        // 800 samples at 8000 Hz make a clip of 0.1 s; the source needs one for isPlaying to
        // become true.
        raptor.footstepSource.clip = AudioClip.Create("step", new short[800], 1, 8000);

        var pitches = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            raptor.footstep();
            pitches.Add(raptor.footstepSource.pitch);
        }

        Assert.All(pitches, p => Assert.InRange(p, 0.3f, 0.7f));
        // The range check alone would pass with a constant pitch; a spread above 0.3 of the
        // possible 0.4 shows that it varies.
        Assert.True(pitches.Max() - pitches.Min() > 0.3f);
        Assert.True(raptor.footstepSource.isPlaying);
    }

    [Fact]
    public void The_raptor_brings_its_own_controller_and_sets_grab_then_keep()
    {
        using var host = new HeadlessHost();
        var raptor = new SceneObject("Raptor").AddComponent<MyRaptor>();
        host.Step();
        var animator = raptor.GetComponent<Animator>()!;
        var seen = new List<string>();
        // Stops at three triggers, or after 300 frames so that a silent component fails the
        // comparison instead of hanging the run.
        for (var i = 0; i < 300 && seen.Count < 3; i++)
        {
            host.Step();
            foreach (var t in animator.pendingTriggers) seen.Add(t);
            // Resetting keeps a pending trigger from being counted again next frame. The copy is
            // needed because the reset changes the collection being walked.
            foreach (var t in animator.pendingTriggers.ToList()) animator.ResetTrigger(t);
        }
        Assert.Equal(new[] { "gungrab", "gunkeep", "gungrab" }, seen);
    }

    private static NewBehaviourScript Client(int port)
    {
        // An earlier release-mode start may have left the log off.
        Debug.Enabled = true;
        var client = new SceneObject("Client").AddComponent<NewBehaviourScript>();
        // Set after the component is added but before any frame, so the connection made in the
        // first step uses it.
        client.port = port;
        return client;
    }

    [Fact]
    public void The_loopback_client_logs_what_the_peer_sends_and_answers_hello()
    {
        using var host = new HeadlessHost();
        // Port 0 lets the system choose a free one; the chosen number is read from LocalEndpoint
        // after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Runs on another thread because accepting and receiving block, and the client blocks the
        // frame in turn while it waits for the greeting.
        var peer = Task.Run(() =>
        {
            using var s = listener.AcceptSocket();
            s.Send(Encoding.UTF8.GetBytes("欢迎 welcome"));
            var buffer = new byte[64];
            var n = s.Receive(buffer);
            return Encoding.UTF8.GetString(buffer, 0, n);
        });
        using var log = new LogRecorder();

        Client(((IPEndPoint)listener.LocalEndpoint).Port);
        host.Step();

        // The bounded wait comes before Result, which would otherwise block without limit if the
        // client never answered.
        Assert.True(peer.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal("你好", peer.Result);
        Assert.Contains(NewBehaviourScript.ConnectedMessage, log.Of(LogType.Log));
        Assert.Contains("欢迎 welcome", log.Of(LogType.Log));
    }

    [Fact]
    public void With_nothing_listening_the_failure_is_logged_and_frames_go_on()
    {
        using var host = new HeadlessHost();
        int port;
        // Binds a port only to learn a free number, then closes it, so that the connection attempt
        // is refused.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        using var log = new LogRecorder();

        Client(port);
        host.Step(3);

        // All three frames counted means the failed connection threw nothing out of the loop.
        Assert.Equal(3, Time.frameCount);
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains($"127.0.0.1:{port}", StringComparison.Ordinal));
        Assert.DoesNotContain(NewBehaviourScript.ConnectedMessage, log.Of(LogType.Log));
    }

    [Fact]
    public void A_silent_peer_holds_the_first_frame_for_the_receive_timeout_only()
    {
        using var host = new HeadlessHost();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The connection is accepted but nothing is ever sent, which leaves the client waiting in
        // its receive.
        var accepted = listener.AcceptSocketAsync();
        using var log = new LogRecorder();
        var watch = System.Diagnostics.Stopwatch.StartNew();

        Client(((IPEndPoint)listener.LocalEndpoint).Port);
        host.Step(2);

        watch.Stop();
        // Less than 1.5 s would mean the client did not wait for data; more than 6 s would mean
        // the wait was not cut off. The margins are wide because this is real time.
        Assert.InRange(watch.Elapsed.TotalSeconds, 1.5, 6);
        Assert.Contains(NewBehaviourScript.ConnectedMessage, log.Of(LogType.Log));
        // Exactly one such warning over two frames, so the second frame does not repeat the
        // attempt.
        Assert.Single(log.Of(LogType.Warning), m => m.Contains("failed", StringComparison.Ordinal));
        accepted.Result.Dispose();
    }

    [Fact]
    public void The_dresser_puts_a_sprite_at_one_and_a_half_times_its_size_or_an_atlas_region_at_its_pixel_size_into_the_skin()
    {
        using var host = new HeadlessHost(null, global::Game.Tests.data.ShippedData.AssetsRoot);
        var data = Assets.Load<SkeletonData>("Skeletons/DemoHumanoid")!;
        var skeleton = new Skeleton(data);
        var slot = skeleton.slots[0];
        var skin = new Skin("dressed");
        var atlas = SpriteAtlas.Load("DemoRig");
        // Prefers the sprite already attached to the slot and falls back to the slot's name when
        // it has none.
        var spriteName = slot.attachment?.sprite?.name ?? data.slots[0].name;
        var sprite = atlas.GetSprite(spriteName)!;

        // Mind the argument order: this overload takes the slot name before the attachment name,
        // the atlas overload below takes it last.
        OsseoTool.Instance.DressUp(skeleton, skin, sprite, slot.data.name, "cap");
        var cap = skin.GetAttachment(slot.index, "cap")!;
        Assert.Equal((sprite.size.x * 1.5f, sprite.size.y * 1.5f), (cap.width, cap.height));
        Assert.Same(skin, skeleton.skin);

        OsseoTool.Instance.DressUp(skeleton, skin, atlas, spriteName, "hand", slot.data.name);
        var hand = skin.GetAttachment(slot.index, "hand")!;
        // Pixels become units at 0.01 each, so a region 100 pixels wide gives a width of 1; offset
        // and rotation stay zero.
        Assert.Equal((OsseoTool.AtlasAttachmentName, sprite.rect.width * 0.01f, 0f, 0f), (hand.name, hand.width, hand.x, hand.rotation));

        OsseoTool.Instance.DressUp(skeleton, "armored");
        Assert.Equal("armored", skeleton.skin!.name);
    }
}
