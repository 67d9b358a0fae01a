/*
 * Takes the fog computation apart and checks its stages one by one: lighting discs, blurring,
 * merging into the buffers, uploading the texture and answering queries. Most tests call the
 * stages directly and write buffers or mState themselves; the last ones let the worker thread run
 * and step the host to upload. In mBuffer0, r and g carry the earlier result and b and a the
 * newest, visibility first and exploration second. Revealers pass through the static queues mAdded
 * and mRemoved before they reach mRevealers, and these are shared by the whole class.
 */
using Engine;

namespace Game.Tests.game.world.fog;

/// <summary>The fog grid, one computation step by step, the upload, the queries and the worker's life.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FOWSystemTests
{
    /// <summary>
    /// The centre is the world position plus 256, rounded; each bound is the unrounded position
    /// plus or minus the radius, rounded too. Radius 2.5 at the origin gives 253.5 and 258.5, which
    /// round to the even 254 and 258. An offset of 2 turns radius 12 into 10. In the corner case
    /// only the centre is clamped; the bounds stay at -7 and 3.
    /// </summary>
    public static TheoryData<float, float, float, float, int, int, int, int, int> Discs => new()
    {
        // world x, z, radius, offset -> centre cell, first and past-last column, first and past-last row
        { 0f, 0f, 10f, 0f, 256, 256, 246, 266, 246 },
        // halves round to the even neighbour: 256.5 -> 256, 257.5 -> 258
        { 0.5f, 0f, 10f, 0f, 256, 256, 246, 266, 246 },
        { 1.5f, 1.5f, 10f, 0f, 258, 258, 248, 268, 248 },
        { 0f, 0f, 2.5f, 0f, 256, 256, 254, 258, 254 },
        { 0f, 0f, 12f, 2f, 256, 256, 246, 266, 246 },
        // a disc over the corner: the centre is clamped, the part inside is lit
        { -258f, -258f, 5f, 0f, 0, 0, -7, 3, -7 },
    };

    [Theory]
    [MemberData(nameof(Discs))]
    public void A_revealer_lights_the_half_open_disc_around_its_rounded_cell(float x, float z, float radius, float offset,
        int cx, int cy, int xmin, int xmax, int ymin)
    {
        using var host = new HeadlessHost();
        var s = FogScene.System();
        s.radiusOffset = offset;
        Assert.Equal(new Vector3(-256f, 0f, -256f), s.mOrigin);

        s.RevealUsingRadius(new FixedRevealer(new Vector3(x, 0f, z), radius), 1f);

        var cells = radius - offset;
        // The squared radius is rounded to a whole number: 2.5 gives 6.25 and so 6, which leaves
        // out cells at a squared distance of 6 or more.
        var rSq = Mathf.RoundToInt(cells * cells);
        var ymax = ymin + (xmax - xmin);
        var expected = new HashSet<(int, int)>();
        // Only the lower bounds are cut to the grid, since no case reaches its upper edge.
        for (var y = Math.Max(ymin, 0); y < ymax; y++)
        for (var xx = Math.Max(xmin, 0); xx < xmax; xx++)
            if ((xx - cx) * (xx - cx) + (y - cy) * (y - cy) < rSq) expected.Add((xx, y));
        Assert.Equal(expected, FogScene.Lit(s));
    }

    /// <summary>
    /// The bounds admit columns 246 to 265. Column 265 is lit because 81 is below 100, while 246
    /// fails the strict comparison and 266 is beyond the bound.
    /// </summary>
    [Fact]
    public void A_radius_10_disc_at_the_origin_lights_offsets_minus_10_to_9_only()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System();

        s.RevealUsingRadius(new FixedRevealer(Vector3.zero, 10f), 1f);

        var lit = FogScene.Lit(s);
        Assert.Contains((256 + 9, 256), lit);
        Assert.DoesNotContain((256 + 10, 256), lit);
        Assert.Contains((256 - 10 + 1, 256), lit);
        // (-10)^2 is not below 100, and (-10, 0) is the only cell of offset -10 the bounds let in
        Assert.DoesNotContain((256 - 10, 256), lit);
        Assert.All(lit, c => Assert.True((c.Item1 - 256) * (c.Item1 - 256) + (c.Item2 - 256) * (c.Item2 - 256) < 100));
    }

    [Fact]
    public void No_disc_for_a_radius_taken_to_zero_or_an_invalid_revealer_which_stays_live()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System();
        s.radiusOffset = 10f;
        s.RevealUsingRadius(new FixedRevealer(Vector3.zero, 10f), 1f);
        Assert.Empty(FogScene.Lit(s));

        s.radiusOffset = 0f;
        var blind = new FixedRevealer(Vector3.zero, 10f, valid: false);
        FOWSystem.AddRevealer(blind);
        // This call also moves the queued revealer into mRevealers, so the final check means the
        // blind one was taken in and then kept.
        s.UpdateBuffer();
        Assert.Equal(0, s.mBuffer0![FogScene.Cell(s, 256, 256)].b);
        Assert.True(FOWSystem.mRevealers.Contains(blind));
    }

    /// <summary>
    /// Each cell becomes the truncated mean of nine samples: 255 / 9 gives 28. At the corner,
    /// clamping reads the lit cell four times, 1020 / 9 = 113; its side neighbour reads it twice,
    /// 510 / 9 = 56; the diagonal one reads it once.
    /// </summary>
    public static TheoryData<int, int, int, int, int> BlurCases => new()
    {
        // lit cell -> probed cell -> value after one pass
        { 10, 10, 10, 10, 28 },
        { 10, 10, 9, 11, 28 },
        { 10, 10, 11, 9, 28 },
        { 10, 10, 12, 10, 0 },
        // at the edge the clamped neighbours count the border cells again
        { 0, 0, 0, 0, 113 },
        { 0, 0, 1, 0, 56 },
        { 0, 0, 1, 1, 28 },
    };

    [Theory]
    [MemberData(nameof(BlurCases))]
    public void One_blur_pass_spreads_a_lit_cell_over_its_3_by_3_block(int litX, int litY, int x, int y, int expected)
    {
        using var host = new HeadlessHost();
        var s = FogScene.System(textureSize: 32, worldSize: 32f);
        // The blur works on the r channel of mBuffer1, which is also where its result is read.
        s.mBuffer1![FogScene.Cell(s, litX, litY)].r = 255;

        s.BlurVisibility();

        Assert.Equal(expected, s.mBuffer1![FogScene.Cell(s, x, y)].r);
    }

    [Fact]
    public void After_a_computation_b_and_a_hold_the_new_result_and_r_g_the_old_blended_toward_the_previous()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System();
        var eye = new FixedRevealer(Vector3.zero, 10f);
        FOWSystem.AddRevealer(eye);

        s.UpdateBuffer();

        var centre = FogScene.Cell(s, 256, 256);
        // 266 is the first column past the disc, so any light found there comes from the blur.
        var rim = FogScene.Cell(s, 266, 256);
        Assert.Equal(new Color32(0, 0, 255, 255), s.mBuffer0![centre]);
        Assert.Equal(new Color32(255, 255, 0, 0), s.mBuffer1![centre]);
        // two passes soften the disc's edge: beyond the lit cells the visibility falls off
        var rimVisibility = s.mBuffer0[rim].b;
        Assert.InRange(rimVisibility, (byte)1, (byte)254);
        Assert.Equal(rimVisibility, s.mBuffer0[rim].a);

        eye.position = new Vector3(100f, 0f, 100f);
        // Set by hand as if the blend were half done when the next computation starts: 0 moves
        // toward 255 by half, 127.5, and is cut to 127.
        s.mBlendFactor = 0.5f;
        s.UpdateBuffer();

        // r, g went half way (truncated) from 0 toward the previous 255; the old spot is no longer seen but stays explored
        Assert.Equal(new Color32(127, 127, 0, 255), s.mBuffer0[centre]);
        // The new spot was never seen before, so its r and g are still 0 while b and a are already
        // full.
        Assert.Equal(new Color32(0, 0, 255, 255), s.mBuffer0[FogScene.Cell(s, 356, 356)]);
    }

    /// <summary>
    /// The first computation puts the result in b and a, and only the second moves it to r and g. A
    /// blend time of 0 makes that move complete, so all four channels reach 255.
    /// </summary>
    [Fact]
    public void With_no_blend_time_a_computation_takes_the_previous_result_whole_and_the_factor_stays_1()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System(blendTime: 0f);
        FOWSystem.AddRevealer(new FixedRevealer(Vector3.zero, 10f));
        s.UpdateBuffer();
        s.UpdateBuffer();

        Assert.Equal(new Color32(255, 255, 255, 255), s.mBuffer0![FogScene.Cell(s, 256, 256)]);
        host.Step(5);
        Assert.Equal(1f, s.blendFactor);
    }

    [Fact]
    public void The_first_upload_makes_the_texture_and_keeps_the_blend_factor_later_ones_reset_it()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System(textureSize: 16, worldSize: 16f);
        s.mBuffer0![FogScene.Cell(s, 3, 2)] = new Color32(1, 2, 3, 4);
        s.mBlendFactor = 0.7f;
        // Stands in for a worker that has just finished; UpdateTexture acts on this state and then
        // switches to Blending.
        s.mState = FOWSystem.State.UpdateTexture;

        s.UpdateTexture();

        var texture = Assert.IsType<Texture>(s.texture);
        Assert.Equal((16, 16, 0.7f, FOWSystem.State.Blending), (texture.width, texture.height, s.blendFactor, s.mState));
        // cell i is texel i: row 2 of the texture, column 3
        var texel = (2 * 16 + 3) * 4;
        // The cell at column 3, row 2 begins at byte (2 * 16 + 3) * 4 = 140, with its channels in
        // the order r, g, b, a.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, texture.pixels[texel..(texel + 4)]);

        var version = texture.version;
        s.mState = FOWSystem.State.UpdateTexture;
        s.UpdateTexture();
        Assert.Same(texture, s.texture);
        Assert.Equal((0f, FOWSystem.State.Blending), (s.blendFactor, s.mState));
        Assert.True(texture.version > version);

        // With rendering off the upload is skipped and the state left alone, so the finished
        // result remains pending.
        s.enableRender = false;
        s.mState = FOWSystem.State.UpdateTexture;
        s.UpdateTexture();
        Assert.Equal(FOWSystem.State.UpdateTexture, s.mState);
    }

    /// <summary>
    /// The pairs probe the limits: 65 is visible and 64 is not, but any value above 0 in the work
    /// buffer's r makes the cell visible all the same. Exploration looks at g alone.
    /// </summary>
    public static TheoryData<byte, byte, byte, bool, bool> Queries => new()
    {
        // buffer 0 r, g, buffer 1 r -> visible, explored
        { 65, 0, 0, true, false },
        { 64, 0, 0, false, false },
        { 64, 1, 1, true, true },
        { 0, 9, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Visible_above_64_on_the_texture_or_lit_in_the_work_buffer_explored_when_g_is_set(byte r0, byte g0, byte r1, bool visible, bool explored)
    {
        using var host = new HeadlessHost();
        var s = FogScene.System();
        var cell = FogScene.Cell(s, 256, 256);
        s.mBuffer0![cell].r = r0;
        s.mBuffer0[cell].g = g0;
        s.mBuffer1![cell].r = r1;
        // Index 0 is the corner cell that the far point clamps to, so it gets the same values as
        // the centre.
        s.mBuffer0[0].r = r0;
        s.mBuffer0[0].g = g0;
        s.mBuffer1[0].r = r1;

        // 0.4 and -0.4 become 256.4 and 255.6, which both round to cell 256.
        Assert.Equal((visible, explored), (s.IsVisible(new Vector3(0.4f, 0f, -0.4f)), s.IsExplored(Vector3.zero)));
        // a point off the grid reads the border cell
        Assert.Equal((visible, explored), (s.IsVisible(new Vector3(-900f, 0f, -900f)), s.IsExplored(new Vector3(-900f, 0f, -900f))));
    }

    public static TheoryData<int, byte[]> OddPasses => new()
    {
        { 2, new byte[] { 255, 255, 255 } },
        // with one pass the two work buffers trade places each time and only one of them holds the exploration
        { 1, new byte[] { 255, 0, 255 } },
    };

    /// <summary>
    /// The eye sees only during the first computation, as it is blinded right after; the later
    /// values show what is remembered of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddPasses))]
    public void The_exploration_after_the_eye_went_blind_depends_on_the_parity_of_the_pass_count(int passes, byte[] explored)
    {
        using var host = new HeadlessHost();
        var s = FogScene.System(blurIterations: passes);
        var eye = new FixedRevealer(Vector3.zero, 10f);
        FOWSystem.AddRevealer(eye);
        var centre = FogScene.Cell(s, 256, 256);

        var seen = new List<byte>();
        for (var i = 0; i < explored.Length; i++)
        {
            s.UpdateBuffer();
            seen.Add(s.mBuffer0![centre].a);
            eye.valid = false;
        }
        Assert.Equal(explored, seen);
    }

    [Fact]
    public void The_worker_computes_on_its_own_thread_and_the_result_is_uploaded_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System(textureSize: 64, worldSize: 64f);
        // Leaves no pause between computations, so the worker is limited only by the frames that
        // upload its results.
        s.updateFrequency = 0f;
        FOWSystem.AddRevealer(new FixedRevealer(Vector3.zero, 5f));

        // The texture's r and g carry the result of the computation before, so the eye shows as explored from the second one on.
        for (var i = 0; i < 400 && !s.IsExplored(Vector3.zero); i++)
        {
            host.Step();
            Thread.Sleep(2);
        }

        Assert.NotNull(s.texture);
        Assert.True(s.IsExplored(Vector3.zero));
        // The world origin is cell (32, 32) of a 64 grid, and offset 3 within the texel is its a
        // channel.
        Assert.Equal(255, s.texture!.pixels[(32 * 64 + 32) * 4 + 3]);
        Assert.False(s.IsExplored(new Vector3(20f, 0f, 20f)));
    }

    [Fact]
    public void Revealers_added_and_removed_while_the_worker_computes_end_as_the_right_set()
    {
        using var host = new HeadlessHost();
        var s = FogScene.System(textureSize: 32, worldSize: 32f);
        s.updateFrequency = 0f;
        var all = Enumerable.Range(0, 300).Select(i => new FixedRevealer(new Vector3(i % 30 - 15, 0f, i % 7), 2f)).ToList();

        for (var i = 0; i < all.Count; i++)
        {
            FOWSystem.AddRevealer(all[i]);
            // At i = 2, 5, 8 and so on the revealer before it is removed, so those with i % 3 == 1
            // go and 200 of the 300 remain. Some removals arrive before the addition has been
            // taken in.
            if (i % 3 == 2) FOWSystem.RemoveRevealer(all[i - 1]);
            if (i % 10 == 0) host.Step();
        }
        // Null on either side, and a revealer that was never added, must leave the set as it is.
        FOWSystem.RemoveRevealer(null);
        FOWSystem.AddRevealer(null);
        FOWSystem.RemoveRevealer(new FixedRevealer(Vector3.zero, 1f));
        // Waits until both queues are empty and no computation is under way, but at most 500
        // frames.
        for (var i = 0; i < 500 && (Pending() || s.mState == FOWSystem.State.NeedUpdate); i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        // Joining the worker first makes it possible to read mRevealers below without a lock.
        s.Dispose();

        var expected = all.Where((_, i) => i % 3 != 1).ToHashSet();
        var live = FOWSystem.mRevealers.buffer.Take(FOWSystem.mRevealers.size).Cast<FixedRevealer>().ToList();
        // The count is compared on its own because turning the list into a set would hide a
        // revealer added twice.
        Assert.Equal(expected.Count, live.Count);
        Assert.Equal(expected, live.ToHashSet());
    }

    /// <summary>
    /// Holds both locks together, so the answer describes the two queues at one moment.
    /// </summary>
    private static bool Pending()
    {
        lock (FOWSystem.mAdded)
        lock (FOWSystem.mRemoved)
            return FOWSystem.mAdded.size > 0 || FOWSystem.mRemoved.size > 0;
    }

    [Fact]
    public void Dispose_joins_the_background_worker_and_drops_buffers_and_texture_and_quitting_disposes()
    {
        Thread worker;
        FOWSystem s;
        using (var host = new HeadlessHost())
        {
            s = FogScene.System(textureSize: 16, worldSize: 16f);
            worker = s.mThread!;
            Assert.True(worker.IsBackground);
            // Creates a texture now, so that Dispose has one to destroy.
            s.RenderImmediately();
            var texture = s.texture!;
            Assert.Equal(1f, s.blendFactor);

            s.Dispose();

            Assert.False(worker.IsAlive);
            Assert.Null(s.mBuffer0);
            Assert.Null(s.texture);
            // The reference itself is not null; the engine's conversion to bool reports a
            // destroyed object as false.
            Assert.False(texture);

            // A disposed system can be started again and gets a new thread, which the end of the
            // using block must then stop.
            s.Init();
            worker = s.mThread!;
            Assert.True(worker.IsAlive);
        }
        Assert.False(worker.IsAlive);
    }
}
