using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using DrawList = Engine.DrawList;
using EngineTexture = Engine.Texture;

namespace Desktop;

/// <summary>
/// The GPU copies of engine textures, uploaded on first use and again when their version changes. Copies not drawn
/// for a while are released, so textures the engine dropped do not hold video memory. A frame that brings a screen's
/// worth of textures with no copy yet (another screen: the game after the front screens) first lets go every copy it
/// does not draw, so the new copies do not come on top of the old screen's.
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
    private readonly HashSet<int> m_drawn = new();
    private readonly List<int> m_released = new();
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

    /// <summary>Called with the frame's list before it is drawn: when it draws at least a screen's worth of pixels
    /// of textures with no copy yet, the copies it does not draw are released first.</summary>
    public void BeginFrame(DrawList list)
    {
        long newPixels = 0;
        m_drawn.Clear();
        var passes = list.renderTargets;
        for (var i = 0; i < passes.Count; i++) newPixels += Note(passes[i].list);
        newPixels += Note(list);
        if (newPixels < (long)list.screenWidth * list.screenHeight) return;
        m_released.Clear();
        foreach (var id in m_entries.Keys)
            if (!m_drawn.Contains(id)) m_released.Add(id);
        foreach (var id in m_released)
        {
            if (m_entries[id].texture.Id != 0) Raylib.UnloadTexture(m_entries[id].texture);
            m_entries.Remove(id);
        }
    }

    // Notes the textures the list draws; the pixels of those with no copy yet.
    private long Note(DrawList list)
    {
        long newPixels = 0;
        var commands = list.commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var texture = commands[i].texture;
            if (texture is null or Engine.RenderTexture || !m_drawn.Add(texture.id)) continue;
            if (!m_entries.ContainsKey(texture.id)) newPixels += (long)texture.width * texture.height;
        }
        return newPixels;
    }

    private void Upload(EngineTexture texture, Entry e)
    {
        uploads++;
        var sameSize = e.texture.Id != 0 && e.width == texture.width && e.height == texture.height;
        if (!texture.pixelsDropped)
        {
            fixed (byte* rgba = texture.pixels)
            {
                if (sameSize) Raylib.UpdateTexture(e.texture, rgba);
                else Recreate(texture, e, rgba);
            }
            texture.DropPixels();
        }
        else
        {
            // The texture let its pixels go: the blocks painted since the last upload are sent, or all of them onto
            // a new, transparent texture, each painted here for its upload only.
            if (!sameSize) Recreate(texture, e, null);
            foreach (var b in sameSize ? texture.TakeBlocks() : texture.TakeAllBlocks()) Send(e, b);
        }
        if (texture.mipmaps) Raylib.GenTextureMipmaps(ref e.texture);
        e.version = texture.version;
    }

    // rgba null: a transparent texture.
    private static void Recreate(EngineTexture texture, Entry e, byte* rgba)
    {
        if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
        e.texture = Create(texture.width, texture.height, texture.mipmaps);
        if (rgba is not null) Raylib.UpdateTexture(e.texture, rgba);
        else Clear(e.texture);
        Raylib.SetTextureWrap(e.texture, TextureWrap.Clamp);
        ApplyFilter(texture, e);
        e.width = texture.width;
        e.height = texture.height;
    }

    // A few rows at a time, so clearing a page takes no page-sized buffer.
    private static void Clear(Texture2D texture)
    {
        const int Rows = 16;
        var clear = NativeMemory.AllocZeroed((nuint)texture.Width * Rows * 4);
        try
        {
            for (var y = 0; y < texture.Height; y += Rows)
                Raylib.UpdateTextureRec(texture, new Rectangle(0, y, texture.Width, Math.Min(Rows, texture.Height - y)), clear);
        }
        finally
        {
            NativeMemory.Free(clear);
        }
    }

    private static void Send(Entry e, Engine.TextureBlock block)
    {
        var size = block.width * block.height * 4;
        var rgba = NativeMemory.AllocZeroed((nuint)size);
        try
        {
            block.paint(new Span<byte>(rgba, size), block.width);
            Raylib.UpdateTextureRec(e.texture, new Rectangle(block.x, block.y, block.width, block.height), rgba);
        }
        finally
        {
            NativeMemory.Free(rgba);
        }
    }

    private static Texture2D Create(int width, int height, bool mipmaps)
    {
        var levels = mipmaps ? 1 + BitOperations.Log2((uint)Math.Max(width, height)) : 1;
        var id = GlTextureStorage.Create(width, height, levels);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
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
