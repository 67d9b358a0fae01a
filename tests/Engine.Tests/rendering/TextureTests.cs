/*
 * Checks how a texture stores its pixels: the version rises on each change, growth leaves pixels
 * at their coordinates, and a texture with a list of paintable blocks can drop its pixels and have
 * them painted again. Pixels are bytes, four to a pixel, found at (y * width + x) * 4.
 */
namespace Engine.Tests.rendering;

public class TextureTests
{
    [Fact]
    public void EveryChangeBumpsTheVersionSoTheBackendUploadsAgain()
    {
        var t = new Texture(2, 2);
        var v = t.version;
        t.SetPixels(new byte[16]);
        Assert.True(t.version > v);
        v = t.version;
        t.pixels[0] = 9;
        t.Apply();
        Assert.True(t.version > v);
        // A 2 by 2 texture takes exactly 2 * 2 * 4 = 16 bytes, so 15 are refused.
        Assert.Throws<ArgumentException>(() => t.SetPixels(new byte[15]));
    }

    [Fact]
    public void GrowingKeepsPixelsWhereTheyWere()
    {
        var t = new Texture(2, 2);
        t.Blit(1, 1, 1, 1, new byte[] { 1, 2, 3, 4 });
        t.Grow(4, 4);
        // Growing changes the row length, so pixel (1, 1) moves from byte 12 to byte 20.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, t.pixels.AsSpan((1 * 4 + 1) * 4, 4).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Blit(3, 3, 2, 2, new byte[16]));
    }

    [Fact]
    public void ATextureThatCanBePaintedAgainLetsItsPixelsGoAndPaintsLaterBlocksWhenTheyAreTaken()
    {
        var placed = new List<TextureBlock>();
        static Texture.PaintAction Fill(byte value) => (into, _) => into[..4].Fill(value);
        var t = new Texture(4, 4);
        // The callback returns the live list, so a block must be added there as well as painted,
        // or a later repaint would miss it.
        t.KeepPixelsUntilUploaded(() => placed);
        Assert.True(t.pixelsDropped);
        placed.Add(new TextureBlock(1, 1, 1, 1, Fill(7)));
        t.Paint(1, 1, 1, 1, Fill(7));
        var block = Assert.Single(t.TakeBlocks());
        Assert.Equal((1, 1, 1, 1), (block.x, block.y, block.width, block.height));

        // Asked for, the pixels are painted again and later paints go straight into them.
        Assert.Equal(7, t.pixels[(1 * 4 + 1) * 4]);
        placed.Add(new TextureBlock(2, 2, 1, 1, Fill(9)));
        t.Paint(2, 2, 1, 1, Fill(9));
        Assert.Equal(9, t.pixels[(2 * 4 + 2) * 4]);
        Assert.Empty(t.TakeBlocks());

        // Grown without pixels, it is painted again at its new size.
        t.DropPixels();
        t.Grow(4, 8);
        Assert.Equal(placed, t.TakeAllBlocks());
        Assert.Equal((4 * 8 * 4, 7, 9), (t.pixels.Length, t.pixels[(1 * 4 + 1) * 4], t.pixels[(2 * 4 + 2) * 4]));
        // Column 3 plus width 2 reaches 5, past the width of 4; row 7 itself is still inside.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Paint(3, 7, 2, 1, Fill(1)));

        // An ordinary texture keeps its pixels.
        var kept = new Texture(1, 1);
        kept.DropPixels();
        Assert.False(kept.pixelsDropped);
    }
}
