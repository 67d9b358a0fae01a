/*
 * Builds atlases from small SVG files in a temporary folder and checks their sprites, page pixels
 * and art cache. Loading finds the sprites and their sizes, but a sprite takes room on the shared
 * page only when its rect or uv is read. The page's pixels are painted when asked for and can be
 * dropped again, so the order in which a test reads rect, pixels, version and blocks matters. An
 * ArtCache counts its own hits and misses, which is why tests make a new one over the same folder
 * for a later load.
 */
namespace Engine.Tests.rendering;

public class SpriteAtlasTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the random name keeps their
    /// files and caches apart.
    /// </summary>
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "atlas-test-" + Guid.NewGuid().ToString("N"));
    private string art => Path.Combine(m_dir, "Art", "Test");
    private string cache => Path.Combine(m_dir, "cache");

    public SpriteAtlasTests()
    {
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, "Red.svg"), Svg(40, 20, "#ff0000"));
        File.WriteAllText(Path.Combine(art, "Blue.svg"), Svg(30, 60, "#0000ff"));
        // Only Blue has settings of its own; Red gets just the shared pixelsPerUnit.
        File.WriteAllText(Path.Combine(art, "atlas.json"), """{"pixelsPerUnit":10,"sprites":{"Blue":{"pivot":[0.5,0],"border":[1,2,3,4]}}}""");
    }

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one; exceptions other than
        // IOException still come through.
        try { Directory.Delete(m_dir, true); } catch (IOException) { }
    }

    private static string Svg(int w, int h, string fill)
        => $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\"><rect width=\"{w}\" height=\"{h}\" fill=\"{fill}\"/></svg>";

    /// <summary>
    /// Offsets count from the sprite's corner on the page. Pixels lie row by row, four bytes each:
    /// on a page 256 wide, a sprite at (10, 5) with offset (2, 1) starts at byte (6 * 256 + 12) * 4
    /// = 6192. The rect is read before the pixels, so the sprite has its place by the time the page
    /// is painted.
    /// </summary>
    private static (byte r, byte g, byte b, byte a) PixelAt(Sprite s, int dx, int dy)
    {
        var t = s.texture;
        var i = (((int)s.rect.y + dy) * t.width + (int)s.rect.x + dx) * 4;
        return (t.pixels[i], t.pixels[i + 1], t.pixels[i + 2], t.pixels[i + 3]);
    }

    [Fact]
    public void SvgFilesBecomeSpritesOfOneTextureWithTheirSizesAndSettings()
    {
        var atlas = SpriteAtlas.LoadFrom(art, "Test", new ArtCache(cache));
        Assert.Equal(["Blue", "Red"], atlas.spriteNames);
        var red = atlas.GetSprite("Red")!;
        var blue = atlas.GetSprite("Blue")!;
        Assert.Same(red.texture, blue.texture);
        // 40 by 20 pixels at 10 pixels per unit.
        Assert.Equal(new Vector2(4f, 2f), red.size);
        Assert.Equal(new Vector2(0.5f, 0f), blue.pivot);
        Assert.Equal(new Vector4(1, 2, 3, 4), blue.border);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAt(red, 20, 10));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), PixelAt(blue, 15, 30));
        // Two rectangles overlap only if their ranges cross on both axes, so a gap on either one
        // is enough.
        Assert.False(red.rect.xMax > blue.rect.xMin && blue.rect.xMax > red.rect.xMin && red.rect.yMax > blue.rect.yMin && blue.rect.yMax > red.rect.yMin, "sprites overlap");
    }

    [Fact]
    public void OnlyTheSpritesDrawnTakeRoomOnThePageAndTheyKeepTheirPlaceAsItGrows()
    {
        for (var i = 0; i < 40; i++) File.WriteAllText(Path.Combine(art, $"Tile{i:D2}.svg"), Svg(60, 50, "#00ff00"));
        var atlas = SpriteAtlas.LoadFrom(art, "Test", new ArtCache(cache));
        // The forty tiles plus Red and Blue from the constructor.
        Assert.Equal(42, atlas.spriteCount);
        var red = atlas.GetSprite("Red")!;
        // Places Red before the page height and version are noted, so that later changes come from
        // the tiles alone.
        var redPlace = red.rect;
        var small = atlas.texture.height;
        var version = atlas.texture.version;
        var tiles = Enumerable.Range(0, 40).Select(i => atlas.GetSprite($"Tile{i:D2}")!).ToList();
        // Handed out, sized, not drawn: no room taken, nothing painted.
        Assert.All(tiles, t => Assert.Equal(new Vector2(60f, 50f), t.pixelSize));
        Assert.Equal((small, version), (atlas.texture.height, atlas.texture.version));
        // Reading uv is what asks for a place here; the value itself is not needed.
        foreach (var t in tiles) _ = t.uv;
        Assert.True(atlas.texture.height > small, $"the page did not grow past {small} rows");
        // Growth must not move what is already placed, since rects handed out earlier are still in
        // use.
        Assert.Equal(redPlace, red.rect);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAt(red, 20, 10));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), PixelAt(atlas.GetSprite("Tile39")!, 30, 25));
        Assert.Same(red, atlas.GetSprite("Red"));
    }

    /// <summary>
    /// Plays the part of a backend: take the full picture once, let the pixels go, then fetch only
    /// the pieces added afterwards.
    /// </summary>
    [Fact]
    public void APageKeepsNoPixelsOnceUploadedAndSendsOnlyWhatWasPlacedSinceAsBlocks()
    {
        var atlas = SpriteAtlas.LoadFrom(art, "Test", new ArtCache(cache));
        var page = atlas.texture;
        Assert.True(page.pixelsDropped);
        var red = atlas.GetSprite("Red")!;
        _ = red.rect;
        // The backend holds the page's first picture, painted for it, and the page lets its pixels go again.
        var uploaded = page.pixels.ToArray();
        page.DropPixels();
        Assert.True(page.pixelsDropped);

        var version = page.version;
        var blue = atlas.GetSprite("Blue")!;
        _ = blue.rect;
        Assert.True(page.version > version);
        // Only Blue is pending, because Red was already in the picture taken above.
        var block = Assert.Single(page.TakeBlocks());
        Assert.Equal(((int)blue.rect.x, (int)blue.rect.y, 30, 60), (block.x, block.y, block.width, block.height));
        var rgba = new byte[30 * 60 * 4];
        // The buffer holds exactly the block, 30 pixels to a row, so its last four bytes are
        // Blue's far corner.
        block.paint(rgba, 30);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, rgba[^4..]);
        // Taking the blocks empties the queue, so a block is not sent twice.
        Assert.Empty(page.TakeBlocks());

        // Painted again when asked for: the first picture with the block where it went.
        var i = ((int)blue.rect.y * page.width + (int)blue.rect.x) * 4;
        var again = page.pixels;
        // The bytes ahead of Blue's first pixel must match the first picture; Blue and Red are
        // then sampled separately.
        Assert.Equal(uploaded.AsSpan(0, i).ToArray(), again.AsSpan(0, i).ToArray());
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), PixelAt(blue, 29, 59));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAt(red, 20, 10));
    }

    [Theory]
    [InlineData(true, 256)] // one piece a row: the power of two that holds the widest
    [InlineData(false, 512)] // square enough for all
    public void AStackedAtlasHasAPageOnlyAsWideAsItsWidestPiece(bool stacked, int pageWidth)
    {
        // Replaces the constructor's settings file. The doubled dollar sign lets single braces
        // stand as JSON and double ones insert the value.
        File.WriteAllText(Path.Combine(art, "atlas.json"), $$"""{"stacked":{{(stacked ? "true" : "false")}}}""");
        for (var i = 0; i < 6; i++) File.WriteAllText(Path.Combine(art, $"Wide{i}.svg"), Svg(150, 100, "#00ff00"));
        var atlas = AllAskedFor(SpriteAtlas.LoadFrom(art, "Test", new ArtCache(cache)));
        Assert.Equal(pageWidth, atlas.texture.width);
        // The last pixel of the last wide piece, which would be wrong if the piece were cut off at
        // the page's edge.
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), PixelAt(atlas.GetSprite("Wide5")!, 149, 99));
    }

    /// <summary>
    /// Reads rect on all sprites so that they are on the page before its width or pixels are
    /// checked.
    /// </summary>
    private static SpriteAtlas AllAskedFor(SpriteAtlas atlas)
    {
        foreach (var name in atlas.spriteNames) _ = atlas.GetSprite(name)!.rect;
        return atlas;
    }

    [Fact]
    public void TheSecondLoadComesFromTheCacheAndAnEditedFileIsRasterisedAgain()
    {
        var first = new ArtCache(cache);
        SpriteAtlas.LoadFrom(art, "Test", first);
        // Rasterising happens while loading, before any sprite is asked for: two files, two
        // misses.
        Assert.Equal((0, 2), (first.hits, first.misses));

        var second = new ArtCache(cache);
        var fromCache = SpriteAtlas.LoadFrom(art, "Test", second);
        // With both entries present, loading counts neither hits nor misses; the hits come when
        // the page is painted and the art is read.
        Assert.Equal((0, 0), (second.hits, second.misses));
        // Cached art is read straight into the page when the page is painted: the same picture as rasterised art.
        var pixels = AllAskedFor(fromCache).texture.pixels;
        Assert.Equal((2, 0), (second.hits, second.misses));
        // An empty cache folder forces rasterising, which gives a picture to compare the cached
        // one with.
        Assert.Equal(AllAskedFor(SpriteAtlas.LoadFrom(art, "Test", new ArtCache(Path.Combine(m_dir, "fresh")))).texture.pixels, pixels);

        // The new text has the same name, length and picture size as the old one, so only a check
        // that looks further can tell that the cached entry is stale.
        File.WriteAllText(Path.Combine(art, "Red.svg"), Svg(40, 20, "#00ff00"));
        var third = new ArtCache(cache);
        var atlas = AllAskedFor(SpriteAtlas.LoadFrom(art, "Test", third));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), PixelAt(atlas.GetSprite("Red")!, 5, 5));
        // Red misses once while loading; painting then reads both sprites from the cache, which
        // makes two hits.
        Assert.Equal((2, 1), (third.hits, third.misses));
    }

    [Fact]
    public void ADamagedCacheEntryIsIgnored()
    {
        SpriteAtlas.LoadFrom(art, "Test", new ArtCache(cache));
        // Three bytes replace each entry, so the files exist but cannot hold a picture, and both
        // sprites must be rasterised again.
        foreach (var f in Directory.GetFiles(cache)) File.WriteAllBytes(f, [1, 2, 3]);
        var again = new ArtCache(cache);
        var atlas = AllAskedFor(SpriteAtlas.LoadFrom(art, "Test", again));
        Assert.Equal(2, again.misses);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAt(atlas.GetSprite("Red")!, 1, 1));
    }

    [Fact]
    public void MissingSpritesBrokenFilesAndMissingFoldersAreLoggedNotThrown()
    {
        File.WriteAllText(Path.Combine(art, "Broken.svg"), "<svg this is not xml");
        // Well-formed XML with the wrong root element, a different failure from the broken markup
        // above.
        File.WriteAllText(Path.Combine(art, "NotSvg.svg"), "<html><body/></html>");
        var logged = new List<string>();
        void Capture(string message, string _, LogType __) => logged.Add(message);
        Debug.LogMessageReceived += Capture;
        try
        {
            var atlas = SpriteAtlas.LoadFrom(art, "Test", new ArtCache(cache));
            Assert.Null(atlas.GetSprite("NoSuchSprite"));
            // Asked for twice because a missing name may be logged only once, as checked below.
            Assert.Null(atlas.GetSprite("NoSuchSprite"));
            // Red and Blue still load; the two bad files add no sprites.
            Assert.Equal(2, atlas.spriteCount);
            var empty = SpriteAtlas.LoadFrom(Path.Combine(m_dir, "nowhere"), "Nowhere", new ArtCache(cache));
            Assert.Equal(0, empty.spriteCount);
            Assert.Null(empty.GetSprite("x"));
        }
        finally
        {
            Debug.LogMessageReceived -= Capture;
        }
        Assert.Single(logged, m => m.Contains("NoSuchSprite"));
        Assert.Contains(logged, m => m.Contains("Broken.svg"));
        Assert.Contains(logged, m => m.Contains("NotSvg.svg"));
        Assert.Contains(logged, m => m.Contains("Nowhere"));
    }
}
