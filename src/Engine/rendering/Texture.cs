namespace Engine;

/// <summary>
/// An RGBA8 image in memory (row 0 at the top, 4 bytes a pixel). The backend uploads it the first time it is drawn
/// and again whenever <see cref="version"/> changes, so code that edits pixels calls <see cref="Apply"/> once per change.
/// A texture whose owner can paint it again (an atlas page) keeps its pixels only until the backend has them: what is
/// painted after that waits as blocks for the backend, and the pixels are painted anew when asked for.
/// </summary>
public class Texture : EngineObject
{
    private static int s_nextId;

    /// <summary>Fills rows of RGBA8 pixels: the span starts at the block's top-left pixel, rows are stride pixels apart.</summary>
    internal delegate void PaintAction(Span<byte> into, int stride);

    private byte[]? m_pixels;
    private Func<IReadOnlyList<TextureBlock>>? m_painted;
    private List<TextureBlock>? m_blocks;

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
        m_pixels = drawnInto ? Array.Empty<byte>() : new byte[width * height * 4];
    }

    public Texture(int width, int height, byte[] rgba, string name = "") : this(width, height, name)
    {
        SetPixels(rgba);
    }

    /// <summary>Unique for the process; the backend keys its GPU copies by it.</summary>
    public int id { get; }
    public int width { get; private set; }
    public int height { get; private set; }
    public byte[] pixels => m_pixels ??= Repainted();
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
        if (m_pixels is not null)
        {
            var grown = new byte[newWidth * newHeight * 4];
            for (var y = 0; y < height; y++)
                Buffer.BlockCopy(m_pixels, y * width * 4, grown, y * newWidth * 4, width * 4);
            m_pixels = grown;
        }
        width = newWidth;
        height = newHeight;
        Apply();
    }

    /// <summary>Takes another size and its pixels, as a decoded image does.</summary>
    internal void Replace(int newWidth, int newHeight, byte[] rgba)
    {
        if (newWidth <= 0 || newHeight <= 0 || rgba.Length != newWidth * newHeight * 4)
            throw new ArgumentException($"expected {newWidth * newHeight * 4} bytes for {newWidth}x{newHeight}, got {rgba.Length}", nameof(rgba));
        m_pixels = rgba;
        m_blocks = null;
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

    /// <summary>
    /// Paints a w x h block at (x, y): into the pixels when they are here, else later, when the backend takes the
    /// block with <see cref="TakeBlocks"/>.
    /// </summary>
    internal void Paint(int x, int y, int w, int h, PaintAction paint)
    {
        if (x < 0 || y < 0 || x + w > width || y + h > height) throw new ArgumentOutOfRangeException(nameof(x), "block outside the texture");
        if (m_pixels is not null) paint(m_pixels.AsSpan((y * width + x) * 4), width);
        else (m_blocks ??= new()).Add(new TextureBlock(x, y, w, h, paint));
        Apply();
    }

    /// <summary>
    /// Lets the pixels go, now and whenever the backend has uploaded them (<see cref="DropPixels"/>);
    /// <paramref name="painted"/> gives every block the image is made of, to paint it again onto transparent pixels.
    /// </summary>
    internal void KeepPixelsUntilUploaded(Func<IReadOnlyList<TextureBlock>> painted)
    {
        m_painted = painted;
        DropPixels();
    }

    /// <summary>Whether the pixels are gone until painted again: the backend uploads blocks instead.</summary>
    internal bool pixelsDropped => m_pixels is null;

    /// <summary>For the backend, once it holds the pixels: a texture that can paint them again lets them go.</summary>
    internal void DropPixels()
    {
        if (m_painted is null) return;
        m_pixels = null;
        m_blocks = null;
    }

    /// <summary>For the backend: the blocks painted since the pixels were dropped, in order, taken away.</summary>
    internal IReadOnlyList<TextureBlock> TakeBlocks()
    {
        var blocks = m_blocks ?? (IReadOnlyList<TextureBlock>)Array.Empty<TextureBlock>();
        m_blocks = null;
        return blocks;
    }

    /// <summary>For the backend, making the image anew: every block of it, those not taken yet included.</summary>
    internal IReadOnlyList<TextureBlock> TakeAllBlocks()
    {
        m_blocks = null;
        return m_painted!();
    }

    private byte[] Repainted()
    {
        var rgba = new byte[width * height * 4];
        foreach (var b in TakeAllBlocks()) b.paint(rgba.AsSpan((b.y * width + b.x) * 4), width);
        return rgba;
    }

    public override string ToString() => $"Texture({id} '{name}' {width}x{height})";
}
