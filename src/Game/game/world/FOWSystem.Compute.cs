/*
 * Carries out one fog pass over three cell buffers, on the worker or through RenderImmediately.
 * UpdateBuffer sets the order: mBuffer1 holds the result in progress, mBuffer2 receives each blur,
 * and mBuffer0 collects what is uploaded. RevealMap has to follow the blur and MergeBuffer has to
 * come last, since each reads what the step before left in mBuffer1.
 */
using Engine;

namespace Game;

/// <summary>One fog computation: queued revealers join and leave, the previous result blends into the texture's
/// r and g, the revealers light discs, the visibility is blurred, the exploration keeps its highest value and both
/// are merged into the texture's b and a. It allocates nothing.</summary>
public sealed partial class FOWSystem
{
    internal void UpdateBuffer()
    {
        // The unlocked size check spares the lock when nothing is queued; an entry it misses is
        // taken up by the next pass. Additions go first, so a revealer queued in both lists joins
        // and then leaves.
        if (mAdded.size > 0)
        {
            lock (mAdded)
            {
                while (mAdded.size > 0)
                {
                    var last = mAdded.size - 1;
                    mRevealers.Add(mAdded.buffer[last]);
                    mAdded.RemoveAt(last);
                }
            }
        }
        if (mRemoved.size > 0)
        {
            lock (mRemoved)
            {
                while (mRemoved.size > 0)
                {
                    var last = mRemoved.size - 1;
                    mRevealers.Remove(mRemoved.buffer[last]);
                    mRemoved.RemoveAt(last);
                }
            }
        }

        // Estimates how far the display's fade will be when this pass ends, from the duration of
        // the last one. With a factor of 0.4, 0.05 s elapsed and a blend time of 0.5 s, t is 0.5.
        var t = textureBlendTime > 0f ? Mathf.Clamp01(mBlendFactor + mElapsed / textureBlendTime) : 1f;
        var b0 = mBuffer0!;
        var b1 = mBuffer1!;
        for (var i = 0; i < mTextureSizeSqr; i++)
        {
            ref var c0 = ref b0[i];
            ref var c1 = ref b1[i];
            c0.r = Blend(c0.r, c1.r, t);
            c0.g = Blend(c0.g, c1.g, t);
            c0.b = Blend(c0.b, c1.b, t);
            c0.a = Blend(c0.a, c1.a, t);
            // Visibility starts from nothing in each pass, while g stays and carries the
            // exploration on.
            c1.r = 0;
        }

        var worldToTex = textureSize / worldSize;
        for (var i = 0; i < mRevealers.size; i++)
        {
            var revealer = mRevealers.buffer[i];
            if (revealer.IsValid()) RevealUsingRadius(revealer, worldToTex);
        }
        for (var i = 0; i < blurIterations; i++) BlurVisibility();
        RevealMap();
        MergeBuffer();
    }

    private static byte Blend(byte a, byte b, float t) => (byte)(a + (b - a) * t);

    internal void RevealUsingRadius(IFOWRevealer r, float worldToTex)
    {
        var pos = r.GetPosition();
        var px = (pos.x - mOrigin.x) * worldToTex;
        var pz = (pos.z - mOrigin.z) * worldToTex;
        var radius = r.GetRadius() * worldToTex - radiusOffset;
        var xmin = Mathf.RoundToInt(px - radius);
        var ymin = Mathf.RoundToInt(pz - radius);
        var xmax = Mathf.RoundToInt(px + radius);
        var ymax = Mathf.RoundToInt(pz + radius);
        var size = textureSize;
        var cx = Math.Clamp(Mathf.RoundToInt(px), 0, size - 1);
        var cy = Math.Clamp(Mathf.RoundToInt(pz), 0, size - 1);
        var rSq = Mathf.RoundToInt(radius * radius);
        var b1 = mBuffer1!;
        for (var y = Math.Max(ymin, 0); y < ymax && y < size; y++)
        {
            var dy = y - cy;
            var row = y * size;
            for (var x = Math.Max(xmin, 0); x < xmax && x < size; x++)
            {
                var dx = x - cx;
                // Strictly inside the disc: for a radius of 10 cells rSq is 100, so the offset 6,
                // 7 (85) is lit and 6, 8 (100) is not.
                if (dx * dx + dy * dy < rSq) b1[row + x].r = 255;
            }
        }
    }

    internal void BlurVisibility()
    {
        var size = textureSize;
        var last = size - 1;
        var src = mBuffer1!;
        var dst = mBuffer2!;
        for (var y = 0; y < size; y++)
        {
            var rowDown = Math.Max(y - 1, 0) * size;
            var row = y * size;
            var rowUp = Math.Min(y + 1, last) * size;
            for (var x = 0; x < size; x++)
            {
                var xl = Math.Max(x - 1, 0);
                var xr = Math.Min(x + 1, last);
                var sum = src[rowDown + xl].r + src[rowDown + x].r + src[rowDown + xr].r
                    + src[row + xl].r + src[row + x].r + src[row + xr].r
                    + src[rowUp + xl].r + src[rowUp + x].r + src[rowUp + xr].r;
                // Only r is written, so g stays with its array; the default two passes bring the
                // same array back as mBuffer1. At the border a cell stands in for its missing
                // neighbours. A lone 255 further in becomes 28 in nine cells.
                dst[row + x].r = (byte)(sum / 9);
            }
        }
        mBuffer1 = dst;
        mBuffer2 = src;
    }

    internal void RevealMap()
    {
        var b1 = mBuffer1!;
        for (var i = 0; i < mTextureSizeSqr; i++)
        {
            ref var c = ref b1[i];
            // Exploration only rises: g at 200 stays when r is 100.
            if (c.g < c.r) c.g = c.r;
        }
    }

    internal void MergeBuffer()
    {
        var b0 = mBuffer0!;
        var b1 = mBuffer1!;
        for (var i = 0; i < mTextureSizeSqr; i++)
        {
            b0[i].b = b1[i].r;
            b0[i].a = b1[i].g;
        }
    }
}
