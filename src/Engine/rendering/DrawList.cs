using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Everything one frame draws, in order: world quads first (already sorted back to front), then UI quads, text runs
/// and scissor changes in the order the UI emits them. Consecutive quads of the same kind, texture and blend mode
/// merge into one command. The backend replays the commands in <see cref="replayOrder"/>, which groups commands by
/// texture wherever the picture allows. A null texture means untextured (plain colour).
/// </summary>
public sealed class DrawList
{
    private readonly List<Quad> m_quads = new();
    private readonly List<DrawCommand> m_commands = new();
    private readonly List<Rect> m_scissorStack = new();
    private readonly List<(int first, int count, Texture atlas, int width, int height)> m_textRuns = new();
    private readonly List<RenderTargetPass> m_renderTargets = new();
    private readonly ReplayOrder m_replay = new();
    private bool m_uiStarted;
    private bool m_replayStale = true;

    public int screenWidth { get; private set; } = 1280;
    public int screenHeight { get; private set; } = 720;
    public Color clearColor { get; private set; } = Color.black;
    /// <summary>The camera the world quads are seen through; none means the frame has no world pass.</summary>
    public CameraView? worldCamera { get; private set; }

    /// <summary>The main camera's image effect: the backend copies the finished world picture through it before the UI.</summary>
    public MaterialState? postEffect { get; set; }

    public IReadOnlyList<DrawCommand> commands => m_commands;
    /// <summary>The cameras' passes into render textures, lowest depth first; the backend draws them before this list.</summary>
    public IReadOnlyList<RenderTargetPass> renderTargets => m_renderTargets;
    public ReadOnlySpan<Quad> quads => CollectionsMarshal.AsSpan(m_quads);

    /// <summary>Indices into <see cref="commands"/> in the order the backend draws them: the same picture as the
    /// commands in their own order, with fewer texture changes.</summary>
    public IReadOnlyList<int> replayOrder
    {
        get
        {
            if (m_replayStale)
            {
                m_replay.Build(m_commands, quads, worldCamera);
                m_replayStale = false;
            }
            return m_replay.order;
        }
    }

    /// <summary>Empties the list for a new frame of the given screen size.</summary>
    public void Begin(int width, int height, Color clear, CameraView? camera)
    {
        m_quads.Clear();
        m_commands.Clear();
        m_scissorStack.Clear();
        m_textRuns.Clear();
        m_renderTargets.Clear();
        m_uiStarted = false;
        m_replayStale = true;
        screenWidth = width;
        screenHeight = height;
        clearColor = clear;
        worldCamera = camera?.Clone();
        postEffect = null;
    }

    /// <summary>A world quad; with a material state the backend shades it with that shader and those values.</summary>
    public void AddWorldQuad(Texture? texture, BlendMode blend, in Quad quad, MaterialState? material = null)
    {
        if (m_uiStarted) throw new InvalidOperationException("world quads must come before the UI in a frame");
        Append(DrawCommandKind.WorldQuads, texture, blend, quad, material);
    }

    public void AddUiQuad(Texture? texture, BlendMode blend, in Quad quad)
    {
        m_uiStarted = true;
        Append(DrawCommandKind.UiQuads, texture, blend, quad);
    }

    /// <summary>One laid-out text: its glyph quads (outline first, then fill) from one glyph atlas.</summary>
    public void AddText(Texture atlas, string text, ReadOnlySpan<Quad> glyphs)
    {
        m_uiStarted = true;
        if (glyphs.IsEmpty) return;
        m_replayStale = true;
        m_commands.Add(new DrawCommand(DrawCommandKind.Text, atlas, BlendMode.Alpha, m_quads.Count, glyphs.Length, default, text));
        m_textRuns.Add((m_quads.Count, glyphs.Length, atlas, atlas.width, atlas.height));
        foreach (ref readonly var g in glyphs) m_quads.Add(g);
    }

    public void AddRenderTarget(in RenderTargetPass pass) => m_renderTargets.Add(pass);

    /// <summary>World quads of glyphs from a glyph atlas, kept in step with the atlas like text runs (see <see cref="SettleTextAtlases"/>).</summary>
    public void AddWorldGlyphs(Texture atlas, ReadOnlySpan<Quad> glyphs)
    {
        if (glyphs.IsEmpty) return;
        m_textRuns.Add((m_quads.Count, glyphs.Length, atlas, atlas.width, atlas.height));
        foreach (ref readonly var g in glyphs) AddWorldQuad(atlas, BlendMode.Alpha, g);
    }

    /// <summary>
    /// Texts later in a frame can add glyphs that grow a glyph atlas, which moves the texture coordinates of the texts
    /// added before. Call once the frame is complete: it rescales those runs, also in the render-target passes, to the
    /// atlas's final size.
    /// </summary>
    public void SettleTextAtlases()
    {
        foreach (var pass in m_renderTargets) pass.list.SettleTextAtlases();
        foreach (var (first, count, atlas, width, height) in m_textRuns)
        {
            if (atlas.width == width && atlas.height == height) continue;
            var su = (float)width / atlas.width;
            var sv = (float)height / atlas.height;
            for (var i = first; i < first + count; i++)
            {
                var q = m_quads[i];
                q.uv0 = new Vector2(q.uv0.x * su, q.uv0.y * sv);
                q.uv1 = new Vector2(q.uv1.x * su, q.uv1.y * sv);
                q.uv2 = new Vector2(q.uv2.x * su, q.uv2.y * sv);
                q.uv3 = new Vector2(q.uv3.x * su, q.uv3.y * sv);
                m_quads[i] = q;
            }
        }
        m_textRuns.Clear();
    }

    /// <summary>Clips the UI drawn until the matching <see cref="PopScissor"/> to the rectangle (screen pixels,
    /// bottom-left origin), intersected with any enclosing clip.</summary>
    public void PushScissor(Rect rect)
    {
        m_uiStarted = true;
        if (m_scissorStack.Count > 0) rect = Intersect(m_scissorStack[^1], rect);
        m_scissorStack.Add(rect);
        m_replayStale = true;
        m_commands.Add(new DrawCommand(DrawCommandKind.SetScissor, null, BlendMode.Alpha, m_quads.Count, 0, rect, null));
    }

    public void PopScissor()
    {
        if (m_scissorStack.Count == 0) throw new InvalidOperationException("PopScissor without PushScissor");
        m_scissorStack.RemoveAt(m_scissorStack.Count - 1);
        m_replayStale = true;
        m_commands.Add(m_scissorStack.Count > 0
            ? new DrawCommand(DrawCommandKind.SetScissor, null, BlendMode.Alpha, m_quads.Count, 0, m_scissorStack[^1], null)
            : new DrawCommand(DrawCommandKind.ClearScissor, null, BlendMode.Alpha, m_quads.Count, 0, default, null));
    }

    /// <summary>How many times the backend changes texture while replaying this list.</summary>
    public int textureSwitches
    {
        get
        {
            var switches = 0;
            var first = true;
            Texture? current = null;
            foreach (var index in replayOrder)
            {
                var c = m_commands[index];
                if (!c.isQuads) continue;
                if (first || c.texture != current) switches++;
                first = false;
                current = c.texture;
            }
            return switches;
        }
    }

    public int Count(DrawCommandKind kind)
    {
        var n = 0;
        foreach (var c in m_commands)
            if (c.kind == kind) n += c.isQuads ? c.quadCount : 1;
        return n;
    }

    private void Append(DrawCommandKind kind, Texture? texture, BlendMode blend, in Quad quad, MaterialState? material = null)
    {
        m_replayStale = true;
        var last = m_commands.Count - 1;
        if (last >= 0)
        {
            var c = m_commands[last];
            if (c.kind == kind && c.texture == texture && c.blend == blend && ReferenceEquals(c.material, material))
            {
                m_commands[last] = c with { quadCount = c.quadCount + 1 };
                m_quads.Add(quad);
                return;
            }
        }
        m_commands.Add(new DrawCommand(kind, texture, blend, m_quads.Count, 1, default, null, material));
        m_quads.Add(quad);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
