namespace Engine;

/// <summary>Turns laid-out texts into draw-list text runs.</summary>
public static class TextDrawing
{
    private static readonly Vector2[] s_outlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    // Glyph quads are gathered here before the draw list copies them; reused so drawing texts every frame allocates nothing.
    [ThreadStatic] private static List<Quad>? s_quads;

    /// <summary>Adds the text to the list with its box's top-left at <paramref name="topLeft"/> (screen pixels,
    /// bottom-left origin). Glyphs snap to whole pixels so they stay sharp; the outline is drawn under the fill.
    /// A <paramref name="scale"/> other than 1 stretches the laid-out glyphs about the top-left (a text in a widget
    /// that is being scaled by an animation), so no new glyph sizes are rasterised for the passing sizes.</summary>
    public static void AddText(this DrawList list, TextLayout layout, Vector2 topLeft, string text, float alpha = 1f, float scale = 1f)
    {
        var quads = s_quads ??= new List<Quad>();
        quads.Clear();
        var glyphs = layout.glyphs;
        var atlas = layout.font.atlas;
        var snap = scale == 1f;
        var ox = snap ? MathF.Round(topLeft.x) : topLeft.x;
        var oy = snap ? MathF.Round(topLeft.y) : topLeft.y;
        if (layout.settings.outlineWidth > 0f)
        {
            var outline = layout.settings.outlineColor;
            outline.a *= alpha;
            foreach (var offset in s_outlineOffsets)
                for (var i = 0; i < glyphs.Count; i++)
                    quads.Add(GlyphQuad(atlas, glyphs[i], ox + offset.x * layout.settings.outlineWidth * scale, oy - offset.y * layout.settings.outlineWidth * scale, outline, scale));
        }
        for (var i = 0; i < glyphs.Count; i++)
        {
            var c = glyphs[i].color;
            c.a *= alpha;
            quads.Add(GlyphQuad(atlas, glyphs[i], ox, oy, c, scale));
        }
        list.AddText(atlas, text, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads));
    }

    private static Quad GlyphQuad(Texture atlas, in PlacedGlyph g, float ox, float oy, Color color, float scale)
    {
        var gl = g.glyph;
        var snap = scale == 1f;
        var left = ox + (snap ? MathF.Round(g.x) : g.x * scale);
        var top = oy - (snap ? MathF.Round(g.y) : g.y * scale);
        var rect = new Rect(left, top - gl.height * scale, gl.width * scale, gl.height * scale);
        var uv = new Rect((float)gl.atlasX / atlas.width, (float)gl.atlasY / atlas.height, (float)gl.width / atlas.width, (float)gl.height / atlas.height);
        return Quad.Screen(rect, uv, color);
    }
}
