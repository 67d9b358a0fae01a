namespace Engine;

/// <summary>
/// A named set of sprites packed into one texture, so a scene drawn from one atlas binds one texture. Atlases are
/// built from the SVG files of the folder Resources/Art/&lt;name&gt; (sprite name = file name without extension).
/// Asking for a sprite that is not there gives none and a log line.
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    // Room between sprites so bilinear and mipmapped sampling never reach a neighbour.
    private const int Padding = 4;
    private static readonly Dictionary<string, SpriteAtlas> s_loaded = new(StringComparer.Ordinal);
    private static readonly object s_lock = new();

    private readonly Dictionary<string, Sprite> m_sprites;
    private readonly HashSet<string> m_reportedMissing = new();

    private SpriteAtlas(string name, Texture texture, Dictionary<string, Sprite> sprites)
    {
        this.name = name;
        this.texture = texture;
        m_sprites = sprites;
    }

    public Texture texture { get; }
    public int spriteCount => m_sprites.Count;
    public IEnumerable<string> spriteNames => m_sprites.Keys.Order(StringComparer.Ordinal);

    public Sprite? GetSprite(string spriteName)
    {
        if (m_sprites.TryGetValue(spriteName, out var s)) return s;
        lock (m_reportedMissing)
            if (m_reportedMissing.Add(spriteName)) Debug.LogWarning($"Sprite '{spriteName}' is not in atlas '{name}'");
        return null;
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
        // Art already in the cache is laid out by its size and read straight into the page, so loading a page
        // never holds its art twice; art to rasterise is kept until it is drawn.
        var entries = new List<(string name, byte[] svg, CachedArt? cached, RasterImage image)>();
        if (!Directory.Exists(folder))
            Debug.LogError($"Atlas '{atlasName}' has no art folder {folder}");
        else
            foreach (var file in Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal))
            {
                try
                {
                    var svg = File.ReadAllBytes(file);
                    var cached = cache.Find(svg, settings.scale);
                    entries.Add((Path.GetFileNameWithoutExtension(file), svg, cached, cached is null ? cache.Get(svg, settings.scale) : default));
                }
                catch (Exception e) when (e is IOException or InvalidDataException)
                {
                    Debug.LogError($"Art '{file}' not loaded: {e.Message}");
                }
            }
        return Pack(atlasName, entries.ConvertAll(e => (e.name, e.cached?.width ?? e.image.width, e.cached?.height ?? e.image.height)), settings,
            (i, texture, x, y) =>
            {
                var (name, svg, cached, image) = entries[i];
                if (cached is null)
                {
                    texture.Blit(x, y, image.width, image.height, image.rgba);
                    return;
                }
                if (cache.TryDrawInto(cached, texture, x, y)) return;
                // The entry changed or went since it was measured: the art is made again, in its place if it still fits.
                try
                {
                    image = cache.Get(svg, settings.scale);
                    if (image.width == cached.width && image.height == cached.height) texture.Blit(x, y, image.width, image.height, image.rgba);
                    else Debug.LogError($"Art '{name}' of atlas '{atlasName}' changed size while it was loaded");
                }
                catch (InvalidDataException e)
                {
                    Debug.LogError($"Art '{name}' not loaded: {e.Message}");
                }
            });
    }

    internal static SpriteAtlas Pack(string atlasName, IReadOnlyList<(string name, RasterImage image)> entries, AtlasSettings settings)
        => Pack(atlasName, entries.Select(e => (e.name, e.image.width, e.image.height)).ToList(), settings,
            (i, texture, x, y) => texture.Blit(x, y, entries[i].image.width, entries[i].image.height, entries[i].image.rgba));

    /// <summary>Lays out sprites of the given sizes on one page; <paramref name="draw"/> puts sprite i at (x, y).</summary>
    private static SpriteAtlas Pack(string atlasName, IReadOnlyList<(string name, int width, int height)> entries, AtlasSettings settings,
        Action<int, Texture, int, int> draw)
    {
        long area = 0;
        var widest = 1;
        foreach (var (_, w, h) in entries)
        {
            area += (long)(w + Padding) * (h + Padding);
            widest = Math.Max(widest, w + Padding);
        }
        var width = 64;
        while (width < widest || (long)width * width < area) width *= 2;

        var packer = new ShelfPacker(width, Padding);
        var order = Enumerable.Range(0, entries.Count).OrderByDescending(i => entries[i].height).ThenBy(i => i).ToList();
        var places = new (int x, int y)[entries.Count];
        foreach (var i in order)
        {
            packer.TryPack(entries[i].width, entries[i].height, out var x, out var y);
            places[i] = (x, y);
        }
        var texture = new Texture(width, Math.Max(1, packer.usedHeight), atlasName) { mipmaps = true };
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (var i = 0; i < entries.Count; i++)
        {
            var (spriteName, w, h) = entries[i];
            draw(i, texture, places[i].x, places[i].y);
            var (pivot, border) = settings.For(spriteName);
            sprites[spriteName] = new Sprite(spriteName, texture, new Rect(places[i].x, places[i].y, w, h), pivot, settings.pixelsPerUnit, border);
        }
        texture.Apply();
        return new SpriteAtlas(atlasName, texture, sprites);
    }
}
