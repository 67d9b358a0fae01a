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
        Assert.Throws<ArgumentException>(() => t.SetPixels(new byte[15]));
    }

    [Fact]
    public void GrowingKeepsPixelsWhereTheyWere()
    {
        var t = new Texture(2, 2);
        t.Blit(1, 1, 1, 1, new byte[] { 1, 2, 3, 4 });
        t.Grow(4, 4);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, t.pixels.AsSpan((1 * 4 + 1) * 4, 4).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Blit(3, 3, 2, 2, new byte[16]));
    }
}
