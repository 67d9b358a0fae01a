using Raylib_cs;
using EngineTexture = Engine.Texture;

namespace Desktop;

/// <summary>
/// The GPU copies of engine textures, uploaded on first use and again when their version changes. Copies not drawn
/// for a while are released, so textures the engine dropped do not hold video memory.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int ReleaseAfterFrames = 300;

    private sealed class Entry
    {
        public Texture2D texture;
        public int version;
        public int width;
        public int height;
        public long lastUsed;
        public Engine.FilterMode filter;
    }

    private readonly Dictionary<int, Entry> m_entries = new();
    private long m_frame;

    public int uploads { get; private set; }

    /// <summary>The GL id to draw the texture with; 0 means raylib's white texture.</summary>
    public uint IdOf(EngineTexture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (!m_entries.TryGetValue(texture.id, out var e))
        {
            e = new Entry();
            m_entries[texture.id] = e;
        }
        e.lastUsed = m_frame;
        if (e.version != texture.version || e.texture.Id == 0)
        {
            Upload(texture, e);
        }
        if (e.filter != texture.filterMode)
        {
            ApplyFilter(texture, e);
        }
        return e.texture.Id;
    }

    private void Upload(EngineTexture texture, Entry e)
    {
        uploads++;
        fixed (byte* data = texture.pixels)
        {
            if (e.texture.Id != 0 && e.width == texture.width && e.height == texture.height)
            {
                Raylib.UpdateTexture(e.texture, data);
                if (texture.mipmaps) Raylib.GenTextureMipmaps(ref e.texture);
            }
            else
            {
                if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
                var image = new Image
                {
                    Data = data,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                e.texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureWrap(e.texture, TextureWrap.Clamp);
                if (texture.mipmaps) Raylib.GenTextureMipmaps(ref e.texture);
                ApplyFilter(texture, e);
                e.width = texture.width;
                e.height = texture.height;
            }
        }
        e.version = texture.version;
    }

    private static void ApplyFilter(EngineTexture texture, Entry e)
    {
        var filter = texture.filterMode == Engine.FilterMode.Point ? TextureFilter.Point
            : e.texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        Raylib.SetTextureFilter(e.texture, filter);
        e.filter = texture.filterMode;
    }

    /// <summary>Called once a frame: releases copies unused for a while.</summary>
    public void EndFrame()
    {
        m_frame++;
        if (m_frame % 60 != 0) return;
        foreach (var (id, e) in m_entries.Where(p => m_frame - p.Value.lastUsed > ReleaseAfterFrames).ToList())
        {
            if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
            m_entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in m_entries.Values)
            if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
        m_entries.Clear();
    }
}
