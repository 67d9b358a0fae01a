/*
 * Drives the fog logic by hand, mostly through Update with a chosen number of milliseconds, and
 * checks its revealers and renders. The logic, the fog system and the queue of removed revealers
 * are static, so each test takes a Fog fixture that resets them at both ends. Revealers enter
 * through AddTempRevealer, AddCharactor or a broadcast, and a finished one leaves m_revealers for
 * the queue read by Removed. The render tests follow the fog texture from the grid to a quad, a
 * material or the mini map.
 */
using Battle;
using Engine;

namespace Game.Tests.game.world.fog;

/// <summary>The fog logic: its revealers' lives, the character ids, the renders and their placement over the world.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FOWLogicTests
{
    /// <summary>A fresh logic (and with it a fresh fog system) for each test.</summary>
    private sealed class Fog : IDisposable
    {
        public readonly HeadlessHost host = new(null, global::Game.Tests.data.ShippedData.AssetsRoot);

        public Fog(bool withRoot = false)
        {
            ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
            // The root has to exist before the logic is first asked for, since the map render is
            // made under it at that point.
            if (withRoot) new SceneObject(FOWLogic.RenderRootName);
            FOWLogic.Release();
            // The queue is static and outlives a test, so leftovers would show up in Removed; the
            // lock is the one guarding it against the worker.
            lock (FOWSystem.mRemoved) FOWSystem.mRemoved.Clear();
        }

        /// <summary>
        /// The first access after a release creates the instance, so merely reading this property
        /// has an effect.
        /// </summary>
        public FOWLogic logic => FOWLogic.instance;

        public void Dispose()
        {
            // The logic is disposed while it is still the current instance; after Release the
            // property would return a new one.
            logic.Dispose();
            FOWLogic.Release();
            host.Dispose();
        }
    }

    /// <summary>
    /// Copies the queue under its lock. The buffer may be longer than the queue, so only the first
    /// size entries count.
    /// </summary>
    private static List<IFOWRevealer> Removed()
    {
        lock (FOWSystem.mRemoved) return FOWSystem.mRemoved.buffer.Take(FOWSystem.mRemoved.size).ToList();
    }

    /// <summary>
    /// After 62 steps 62 * 16 = 992 ms are used and 8 remain; the 63rd step takes the total to
    /// 1008, past the 1000 given.
    /// </summary>
    [Fact]
    public void A_1000_ms_temporary_revealer_stepped_by_16_ms_sees_for_62_steps_and_is_released_at_the_63rd()
    {
        using var fog = new Fog();
        fog.logic.AddTempRevealer(new Vector3(3f, 0f, 4f), 6f, 1000);
        var revealer = (FOWTempRevealer)Assert.Single(fog.logic.m_revealers);
        // a computation before the first step skips it
        Assert.False(revealer.IsValid());
        Assert.Equal((new Vector3(3f, 0f, 4f), 6f), (revealer.GetPosition(), revealer.GetRadius()));

        for (var step = 1; step <= 62; step++)
        {
            fog.logic.Update(16);
            Assert.True(revealer.IsValid(), $"step {step}");
        }
        Assert.Empty(Removed());

        fog.logic.Update(16);

        Assert.Empty(fog.logic.m_revealers);
        Assert.Equal(revealer, Assert.Single(Removed()));
        // A sequence of 0 shows that the revealer has been released, not just taken off the list.
        Assert.Equal(0u, revealer.usingSeq);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void No_temporary_revealer_without_time(int leftMS)
    {
        using var fog = new Fog();
        fog.logic.AddTempRevealer(Vector3.zero, 6f, leftMS);
        Assert.Empty(fog.logic.m_revealers);
    }

    /// <summary>
    /// A step of 30 ms leaves -10, 0 and 470, so a remainder of exactly 0 counts as run out. The
    /// removal order, second then first, is that of a walk from the end of the list.
    /// </summary>
    [Fact]
    public void Two_revealers_running_out_in_one_step_leave_later_added_first()
    {
        using var fog = new Fog();
        fog.logic.AddTempRevealer(Vector3.zero, 1f, 20);
        fog.logic.AddTempRevealer(Vector3.one, 1f, 30);
        fog.logic.AddTempRevealer(Vector3.one, 1f, 500);
        var first = fog.logic.m_revealers[0];
        var second = fog.logic.m_revealers[1];

        fog.logic.Update(30);

        Assert.Equal(new[] { second, first }, Removed());
        Assert.Single(fog.logic.m_revealers);
    }

    [Fact]
    public void A_character_revealer_follows_the_player_and_its_released_id_can_be_born_again()
    {
        using var fog = new Fog();
        var player = new SceneObject("Walker") { tag = "Player" };
        player.transform.position = new Vector3(5f, 0f, -2f);
        // Creates the logic before the broadcast; without an instance nobody would be listening
        // for the message.
        _ = fog.logic;

        Messenger.Broadcast(FOWLogic.CharaBornMessage, 7);
        // The broadcast has already added id 7, so this second request must not produce another
        // revealer.
        fog.logic.AddCharactor(7);

        var revealer = (FOWCharactorRevealer)Assert.Single(fog.logic.m_revealers);
        Assert.True(FOWCharactorRevealer.Contains(7));
        Assert.Equal((true, new Vector3(5f, 0f, -2f), 10f), (revealer.IsValid(), revealer.GetPosition(), revealer.GetRadius()));
        player.transform.position = new Vector3(8f, 0f, 1f);
        // The revealer takes the player's position during Update, so the move shows only after a
        // step.
        fog.logic.Update(16);
        Assert.Equal(new Vector3(8f, 0f, 1f), revealer.GetPosition());

        // Clearing the list does not free the id; only Release does, after which 7 can be added
        // again.
        fog.logic.m_revealers.Clear();
        revealer.Release();
        Assert.False(FOWCharactorRevealer.Contains(7));
        fog.logic.AddCharactor(7);
        Assert.Single(fog.logic.m_revealers);
    }

    [Fact]
    public void Without_a_player_a_character_revealer_sees_nothing_from_the_origin()
    {
        using var fog = new Fog();
        // Both start away from zero, so the zeros below prove that the call wrote them.
        var position = Vector3.one;
        var radius = 3f;
        Assert.False(FOWCharactorRevealer.CheckIsValid(1, ref position, ref radius));
        Assert.Equal((Vector3.zero, 0f), (position, radius));
        // The short overload accepts the same id that the long one rejects, so having no player
        // does not make the id itself invalid.
        Assert.True(FOWCharactorRevealer.CheckIsValid(1));
    }

    [Fact]
    public void The_map_render_covers_the_square_and_every_render_hides_while_rendering_is_off()
    {
        using var fog = new Fog(withRoot: true);
        var render = Assert.Single(fog.logic.m_renders);
        var t = render.transform;
        Assert.Equal(SceneObject.Find(FOWLogic.RenderRootName)!.transform, t.parent);
        Assert.Equal(Vector3.zero, t.position);
        Assert.Equal(new Vector3(10.24f, 10.24f, 1f), t.localScale);

        var extra = fog.logic.CreateRender(SceneObject.Find(FOWLogic.RenderRootName)!.transform)!;
        Assert.Null(fog.logic.CreateRender(null));
        FOWSystem.instance.enableRender = false;
        // The flag reaches the renders only in Update, in both directions, and also applies to one
        // created later by hand.
        fog.logic.Update(16);
        Assert.Equal((false, false), (render.IsActive, extra.IsActive));
        FOWSystem.instance.enableRender = true;
        fog.logic.Update(16);
        Assert.Equal((true, true), (render.IsActive, extra.IsActive));
    }

    /// <summary>
    /// -256 and 255 are the first and last cells of a 512 grid; (100, -40) is off the diagonal, so
    /// swapped or mirrored axes would show.
    /// </summary>
    public static TheoryData<float, float> Corners => new()
    {
        { -256f, -256f },
        { 255f, -256f },
        { -256f, 255f },
        { 100f, -40f },
    };

    /// <summary>
    /// Goes from a cell to its texel, from there to the quad's local point and out to the world.
    /// For x = -256, u is 0.5 / 512, the centre of the first texel, and the world point must come
    /// out at -255.5, the cell's centre.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corners))]
    public void The_texel_of_a_world_cell_is_drawn_over_that_cell(float x, float z)
    {
        using var fog = new Fog(withRoot: true);
        var quad = fog.logic.m_renders[0].GetComponent<QuadRenderer>()!;
        var t = quad.transform;
        var r = quad.uvRect;

        // The texel's centre in texture coordinates, (0, 0) the top-left and row 0 the grid's lowest z.
        var u = (x + 256.5f) / 512f;
        var v = (z + 256.5f) / 512f;
        // The quad's local point that shows (u, v): local x runs from u = r.x to u = r.x + r.width, local y from the
        // bottom edge (v = r.y + r.height) to the top (v = r.y).
        var lx = ((u - r.x) / r.width - 0.5f) * quad.size.x;
        var ly = (0.5f - (v - r.y) / r.height) * quad.size.y;
        var world = t.TransformPoint(new Vector3(lx, ly, 0f));

        Assert.Equal(x + 0.5f, world.x, 2);
        Assert.Equal(0f, world.y, 2);
        Assert.Equal(z + 0.5f, world.z, 2);
    }

    [Fact]
    public void A_render_hands_texture_blend_and_colours_to_its_material_before_it_draws()
    {
        using var fog = new Fog(withRoot: true);
        var render = fog.logic.m_renders[0];
        var system = FOWSystem.instance;
        // Without a main camera nothing would be drawn, and the material is filled in as part of
        // drawing.
        var camera = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.SetPositionAndRotation(new Vector3(0f, 40f, -30f), Quaternion.Euler(50f, 0f, 0f));
        camera.AddComponent<Camera>();
        var renderer = new FrameRenderer(fog.host.Loop);
        // Produces the texture at once instead of waiting for the worker, so a single step is
        // enough to draw with it.
        system.RenderImmediately();
        fog.host.Step();

        var mat = render.mMat!;
        Assert.Same(system.texture, mat.mainTexture);
        Assert.Equal(render.unexploredColor, mat.GetColor(FOWRender.UnexploredName));
        Assert.Equal(new Color(0f, 0f, 0f, 250f / 255f), mat.GetColor(FOWRender.UnexploredName));
        system.enableFog = false;
        fog.host.Step();
        // With the fog off, the unexplored slot of the material receives the explored colour.
        Assert.Equal(render.exploredColor, mat.GetColor(FOWRender.UnexploredName));
        Assert.Contains(renderer.drawList.commands, c => c.material?.shader == Material.FogOfWarShader);
    }

    [Fact]
    public void A_render_without_a_material_switches_itself_off()
    {
        using var fog = new Fog();
        var bare = new SceneObject("Bare").AddComponent<FOWRender>();
        fog.host.Step();
        Assert.False(bare.enabled);
    }

    [Fact]
    public void The_mini_map_render_is_drawn_by_its_own_camera_into_a_temporary_texture_the_widget_shows()
    {
        using var fog = new Fog();
        var parent = new SceneObject("MiniMap") { layer = 5 };
        parent.transform.position = new Vector3(-10000f, 0f, 30f);
        var holder = new SceneObject("Holder");
        var camera = new SceneObject("FowCamera").AddComponent<Camera>();
        camera.transform.SetParent(holder.transform);
        var widget = new SceneObject("Map").AddComponent<RawImage>();
        // The size of the widget's first texture, 128 by 96, decides the size of the render target
        // that replaces it.
        widget.texture = new Texture(128, 96);

        var map = new MiniMapFOWRender(parent.transform, camera, widget);
        map.SetSortingLayerName("Default");
        map.SetActive(false);

        // Picked by parent, so that another render in the list could not be mistaken for it.
        var render = fog.logic.m_renders.Single(r => r.transform.parent == parent.transform);
        Assert.Equal((new Vector3(0f, 180f, 0f), Vector3.one, 5), (render.transform.localEulerAngles, render.transform.localScale, render.sceneObject.layer));
        // The camera began under the holder; it has to end without a parent, at a fixed place.
        Assert.Equal((null, MiniMapFOWRender.CameraPosition), (camera.transform.parent, camera.transform.position));
        var target = camera.targetTexture!;
        Assert.Equal((128, 96), (target.width, target.height));
        Assert.Same(target, widget.texture);
        Assert.Same(widget.transform, map.transThis);
        Assert.False(widget.sceneObject.activeSelf);

        map.Dispose();
        Assert.Null(map.transThis);
        // Getting the same texture back shows that Dispose returned it to the pool. The second
        // request differs because the first is now in use.
        Assert.Same(target, RenderTexture.GetTemporary(128, 96));
        Assert.NotSame(target, RenderTexture.GetTemporary(128, 96));
    }
}
