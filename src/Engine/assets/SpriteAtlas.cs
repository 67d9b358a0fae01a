namespace Engine;

/// <summary>
/// A named set of sprites packed into one texture, so a scene drawn from one atlas binds one texture. Atlases are
/// built from the SVG files of the folder Resources/Art/&lt;name&gt; (sprite name = file name without extension).
/// A sprite is put on the page the first time it is drawn (its region asked for), not when it is handed out, so the
/// page holds the art a run shows, not every picture of the folder nor that of panels kept hidden. Asking for a
/// sprite that is not there gives none and a log line.
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    // Room between sprites so bilinear and mipmapped sampling never reach a neighbour.
    private const int Padding = 4;
    // The page grows by whole steps of rows, so a screen's worth of new sprites does not copy it each time.
    private const int GrowthRows = 128;
    private static readonly Dictionary<string, SpriteAtlas> s_loaded = new(StringComparer.Ordinal);
    private static readonly object s_lock = new();

    /// <summary>Art not on the page yet: its size, and how to paint it at a place of the page.</summary>
    private readonly record struct Pending(int width, int height, Texture.PaintAction paint);

    private readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Rect> m_regions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Pending> m_pending;
    private readonly string[] m_names;
    private readonly AtlasSettings m_settings;
    private readonly SkylinePacker m_packer;
    private readonly HashSet<string> m_reportedMissing = new();
    // What is on the page, so it can be painted again after the backend let the page's pixels go.
    private readonly List<TextureBlock> m_placed = new();

    private SpriteAtlas(string name, Dictionary<string, Pending> pending, AtlasSettings settings)
    {
        this.name = name;
        m_pending = pending;
        m_settings = settings;
        m_names = pending.Keys.Order(StringComparer.Ordinal).ToArray();
        long area = 0;
        var widest = 1;
        foreach (var p in pending.Values)
        {
            area += (long)(p.width + Padding) * (p.height + Padding);
            widest = Math.Max(widest, p.width + Padding);
        }
        // A power of two wide, so texture coordinates stay exact: for a stacked atlas just wide enough for its widest
        // piece, for any other square enough to hold all its art.
        var width = 64;
        while (width < widest || (!settings.stacked && (long)width * width < area)) width *= 2;
        m_packer = new SkylinePacker(width, Padding);
        texture = new Texture(width, 1, name) { mipmaps = true };
        texture.KeepPixelsUntilUploaded(Placed);
    }

    public Texture texture { get; }
    public int spriteCount => m_names.Length;
    public IEnumerable<string> spriteNames => m_names;

    public Sprite? GetSprite(string spriteName)
    {
        lock (m_sprites)
        {
            if (m_sprites.TryGetValue(spriteName, out var s)) return s;
            if (m_pending.TryGetValue(spriteName, out var art))
            {
                var (pivot, border) = m_settings.For(spriteName);
                s = new Sprite(spriteName, texture, new Vector2(art.width, art.height), () => Place(spriteName), pivot, m_settings.pixelsPerUnit, border);
                m_sprites[spriteName] = s;
                return s;
            }
            if (m_reportedMissing.Add(spriteName)) Debug.LogWarning($"Sprite '{spriteName}' is not in atlas '{name}'");
            return null;
        }
    }

    // Once for each sprite, however many ask at once.
    private Rect Place(string spriteName)
    {
        lock (m_sprites)
        {
            if (m_regions.TryGetValue(spriteName, out var placed)) return placed;
            var art = m_pending[spriteName];
            m_pending.Remove(spriteName);
            m_packer.TryPack(art.width, art.height, out var x, out var y);
            if (m_packer.usedHeight > texture.height)
                texture.Grow(texture.width, (m_packer.usedHeight + GrowthRows - 1) / GrowthRows * GrowthRows);
            texture.Paint(x, y, art.width, art.height, art.paint);
            m_placed.Add(new TextureBlock(x, y, art.width, art.height, art.paint));
            var region = new Rect(x, y, art.width, art.height);
            m_regions[spriteName] = region;
            return region;
        }
    }

    private IReadOnlyList<TextureBlock> Placed()
    {
        lock (m_sprites) return m_placed.ToArray();
    }

    /// <summary>The atlas of that name, loaded (and cached for the run) from the packaged art.</summary>
    public static SpriteAtlas Load(string atlasName)
    {
        lock (s_lock)
        {
            if (s_loaded.TryGetValue(atlasName, out var atlas)) return atlas;
            atlas = LoadFrom(Path.Combine(Application.resourcesPath, "Art", atlasName), atlasName,
                new ArtCache(Path.Combine(Application.temporaryCachePath, "art")));
            s_loaded[atlasName] = atlas;
            return atlas;
        }
    }

    internal static SpriteAtlas LoadFrom(string folder, string atlasName, ArtCache cache)
    {
        var settings = AtlasSettings.Read(folder);
        // Loading only measures the art: rasters come from the cache (made there first when missing) as the sprites
        // are asked for, read straight into the page.
        var pending = new Dictionary<string, Pending>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            Debug.LogError($"Atlas '{atlasName}' has no art folder {folder}");
        else
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal))
            {
                try
                {
                    var svg = File.ReadAllBytes(file);
                    var name = Path.GetFileNameWithoutExtension(file);
                    var cached = cache.Find(svg, settings.scale);
                    if (cached is null)
                    {
                        var image = cache.Get(svg, settings.scale);
                        // Where the cache cannot keep it, the raster stays in memory until it is drawn.
                        cached = cache.Find(svg, settings.scale);
                        if (cached is null)
                        {
                            pending[name] = new Pending(image.width, image.height, (into, stride) => CopyRows(image, into, stride));
                            continue;
                        }
                    }
                    pending[name] = new Pending(cached.width, cached.height, (into, stride) => PaintCached(cache, svg, settings.scale, cached, into, stride, atlasName, name));
                }
                catch (Exception e) when (e is IOException or InvalidDataException)
                {
                    Debug.LogError($"Art '{file}' not loaded: {e.Message}");
                }
            }
        return new SpriteAtlas(atlasName, pending, settings);
    }

    private static void PaintCached(ArtCache cache, byte[] svg, float scale, CachedArt cached, Span<byte> into, int stride, string atlasName, string name)
    {
        if (cache.TryDrawInto(cached, into, stride)) return;
        // The entry changed or went since it was measured: the art is made again, in its place if it still fits.
        try
        {
            var image = cache.Get(svg, scale);
            if (image.width == cached.width && image.height == cached.height) CopyRows(image, into, stride);
            else Debug.LogError($"Art '{name}' of atlas '{atlasName}' changed size while it was loaded");
        }
        catch (InvalidDataException e)
        {
            Debug.LogError($"Art '{name}' not loaded: {e.Message}");
        }
    }

    private static void CopyRows(RasterImage image, Span<byte> into, int stride)
    {
        var row = image.width * 4;
        for (var r = 0; r < image.height; r++)
            image.rgba.AsSpan(r * row, row).CopyTo(into[(r * stride * 4)..]);
    }

    internal static SpriteAtlas Pack(string atlasName, IReadOnlyList<(string name, RasterImage image)> entries, AtlasSettings settings)
        => new(atlasName, entries.ToDictionary(e => e.name, e => new Pending(e.image.width, e.image.height,
            (into, stride) => CopyRows(e.image, into, stride)), StringComparer.Ordinal), settings);
}
