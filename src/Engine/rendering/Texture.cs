namespace Engine;

/// <summary>
/// An RGBA8 image in memory (row 0 at the top, 4 bytes a pixel). The backend uploads it the first time it is drawn
/// and again whenever <see cref="version"/> changes, so code that edits pixels calls <see cref="Apply"/> once per change.
/// </summary>
public class Texture : EngineObject
{
    private static int s_nextId;

    public Texture(int width, int height, string name = "") : this(width, height, name, false)
    {
    }

    /// <summary>A texture whose pixels live only where it is drawn into (a camera's target): none are kept here.</summary>
    private protected Texture(int width, int height, string name, bool drawnInto)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        id = Interlocked.Increment(ref s_nextId);
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = drawnInto ? Array.Empty<byte>() : new byte[width * height * 4];
    }

    public Texture(int width, int height, byte[] rgba, string name = "") : this(width, height, name)
    {
        SetPixels(rgba);
    }

    /// <summary>Unique for the process; the backend keys its GPU copies by it.</summary>
    public int id { get; }
    public int width { get; private set; }
    public int height { get; private set; }
    public byte[] pixels { get; private set; }
    public int version { get; private set; } = 1;
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    /// <summary>Also keep smaller copies, so art drawn well below its size stays smooth (set for atlases).</summary>
    public bool mipmaps { get; set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}", nameof(rgba));
        Buffer.BlockCopy(rgba, 0, pixels, 0, rgba.Length);
        Apply();
    }

    /// <summary>Marks the pixels as changed so the backend uploads them before the next draw.</summary>
    public void Apply() => version++;

    /// <summary>Grows the image, keeping existing pixels at the same coordinates (new area transparent).</summary>
    public void Grow(int newWidth, int newHeight)
    {
        if (newWidth < width || newHeight < height) throw new ArgumentException("a texture can only grow");
        var grown = new byte[newWidth * newHeight * 4];
        for (var y = 0; y < height; y++)
            Buffer.BlockCopy(pixels, y * width * 4, grown, y * newWidth * 4, width * 4);
        pixels = grown;
        width = newWidth;
        height = newHeight;
        Apply();
    }

    /// <summary>Takes another size and its pixels, as a decoded image does.</summary>
    internal void Replace(int newWidth, int newHeight, byte[] rgba)
    {
        if (newWidth <= 0 || newHeight <= 0 || rgba.Length != newWidth * newHeight * 4)
            throw new ArgumentException($"expected {newWidth * newHeight * 4} bytes for {newWidth}x{newHeight}, got {rgba.Length}", nameof(rgba));
        pixels = rgba;
        width = newWidth;
        height = newHeight;
        Apply();
    }

    /// <summary>Copies an RGBA8 block into the image at (x, y), top-left origin.</summary>
    public void Blit(int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        if (x < 0 || y < 0 || x + w > width || y + h > height) throw new ArgumentOutOfRangeException(nameof(x), "block outside the texture");
        for (var row = 0; row < h; row++)
            rgba.Slice(row * w * 4, w * 4).CopyTo(pixels.AsSpan(((y + row) * width + x) * 4));
    }

    public override string ToString() => $"Texture({id} '{name}' {width}x{height})";
}
