/*
 * Turns a string and its settings into placed glyphs in three passes: Build parses the text into
 * coloured characters and looks up each one's advance, BreakLines cuts them into index ranges, and
 * Arrange aligns those ranges and fills the glyph and line lists. The passes share one character
 * list and a parallel advance array, so an index means the same character in each. Positions start
 * at the box's top-left, with x running right and y running down. Measure runs the same passes and
 * keeps only the resulting size.
 */
namespace Engine;

/// <summary>
/// A text laid out in a box: lines broken at the box width (at spaces, and between Chinese characters except before
/// closing punctuation), aligned, with each glyph's place and colour. Computed from the font's metrics only, so the
/// same text and settings give the same layout on every run, headless or not.
/// </summary>
public sealed class TextLayout
{
    private const int TabSpaces = 4;

    private static readonly HashSet<int> s_noLineStart = [.. "，。、：；！？）》」』】〉”’…,.!?:;)]}%"];
    private static readonly HashSet<int> s_noLineEnd = [.. "（《「『【〈“‘([{"];

    private readonly List<PlacedGlyph> m_glyphs = new();
    private readonly List<TextLine> m_lines = new();

    private TextLayout(Font font, int pixelSize, TextSettings settings)
    {
        this.font = font;
        this.pixelSize = pixelSize;
        this.settings = settings;
    }

    public Font font { get; }
    public int pixelSize { get; }
    /// <summary>
    /// Held by reference: TextDrawing reads the outline from it at draw time, while positions and
    /// glyph colours stay as they were when built.
    /// </summary>
    public TextSettings settings { get; }
    public IReadOnlyList<PlacedGlyph> glyphs => m_glyphs;
    public IReadOnlyList<TextLine> lines => m_lines;
    /// <summary>Width of the widest line.</summary>
    public float preferredWidth { get; private set; }
    /// <summary>Height of all lines.</summary>
    public float preferredHeight { get; private set; }

    public static Vector2 Measure(Font font, string text, TextSettings settings)
    {
        var layout = Build(font, text, settings);
        return new Vector2(layout.preferredWidth, layout.preferredHeight);
    }

    public static TextLayout Build(Font font, string text, TextSettings settings)
    {
        var size = Font.PixelSizeOf(settings.fontSize);
        var layout = new TextLayout(font, size, settings);
        var chars = new List<(int codepoint, Color color)>();
        RichText.Parse(text ?? "", settings.color, settings.richText, chars);
        var advances = new float[chars.Count];
        for (var i = 0; i < chars.Count; i++)
        {
            // A tab is blank room (log lines separate their fields with one); the font has no picture for it.
            var tab = chars[i].codepoint == '\t';
            // As a space, a tab follows the same breaking and trimming rules; only its advance
            // differs, so a space of 5 pixels makes a tab of 20.
            if (tab) chars[i] = (' ', chars[i].color);
            advances[i] = chars[i].codepoint == '\n' ? 0f : font.GetGlyph(chars[i].codepoint, size).advance * (tab ? TabSpaces : 1);
        }
        layout.Arrange(chars, advances, BreakLines(chars, advances, settings.wrap ? settings.width : 0f));
        return layout;
    }

    /// <summary>
    /// Greedy breaking into half-open ranges. A newline belongs to no range, so "a\n" gives (0,1)
    /// and (2,2), and empty text still gives one empty line.
    /// </summary>
    private static List<(int start, int end)> BreakLines(List<(int codepoint, Color color)> chars, float[] advances, float maxWidth)
    {
        var lines = new List<(int, int)>();
        var lineStart = 0;
        var width = 0f;
        var lastBreak = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var cp = chars[i].codepoint;
            if (cp == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            // Noted before the overflow test, so the character that overflows can itself start the
            // next line.
            if (i > lineStart && CanBreakBefore(chars, i)) lastBreak = i;
            // Spaces may hang past the edge, and a line's first character is accepted whatever its
            // width, so a box narrower than one glyph still moves forward.
            if (maxWidth > 0f && i > lineStart && cp != ' ' && width + advances[i] > maxWidth)
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, breakAt));
                lineStart = breakAt;
                while (lineStart < i && chars[lineStart].codepoint == ' ') lineStart++;
                width = 0f;
                lastBreak = -1;
                // Steps back so the characters carried over are measured again on the new line.
                // With advances of 10 and a limit of 50, "ab cde" overflows at e, breaks at 3 and
                // resumes from c.
                i = lineStart - 1;
                continue;
            }
            width += advances[i];
        }
        lines.Add((lineStart, chars.Count));
        return lines;
    }

    /// <summary>
    /// Needs i of at least 1. In a run of spaces only the end of the run is a break, and after a
    /// space the punctuation sets are not consulted.
    /// </summary>
    private static bool CanBreakBefore(List<(int codepoint, Color color)> chars, int i)
    {
        var prev = chars[i - 1].codepoint;
        var cp = chars[i].codepoint;
        if (prev == ' ') return cp != ' ';
        if (cp == ' ') return false;
        return (IsWide(cp) || IsWide(prev)) && !s_noLineStart.Contains(cp) && !s_noLineEnd.Contains(prev);
    }

    /// <summary>Characters that break like ideographs: CJK scripts, symbols and full-width forms.</summary>
    private static bool IsWide(int cp) => cp >= 0x2E80 && !(cp >= 0xFF61 && cp <= 0xFFDC);

    private void Arrange(List<(int codepoint, Color color)> chars, float[] advances, List<(int start, int end)> lineRanges)
    {
        var metrics = font.GetMetrics(pixelSize);
        var step = metrics.lineHeight * settings.lineSpacing;
        // Line spacing counts only between baselines: three lines with step 45, ascent 20 and
        // descent 6 are 116 high.
        preferredHeight = lineRanges.Count == 0 ? 0f : (lineRanges.Count - 1) * step + metrics.ascent + metrics.descent;
        // Relies on the order of TextAlign, three columns to a row: MiddleRight is 5, giving
        // column 2 and row 1.
        var column = (int)settings.alignment % 3;
        var row = (int)settings.alignment / 3;
        // Text taller than the box gets a negative top and spills out: 80 in a box of 50, centred,
        // starts at -15.
        var top = row switch
        {
            0 => 0f,
            1 => (settings.height - preferredHeight) * 0.5f,
            _ => settings.height - preferredHeight,
        };
        for (var l = 0; l < lineRanges.Count; l++)
        {
            var (start, end) = lineRanges[l];
            // Trailing spaces take no part in width or alignment, yet the TextLine's character
            // count still includes them.
            var visibleEnd = end;
            while (visibleEnd > start && chars[visibleEnd - 1].codepoint == ' ') visibleEnd--;
            var width = 0f;
            for (var i = start; i < visibleEnd; i++) width += advances[i];
            preferredWidth = MathF.Max(preferredWidth, width);
            var x = column switch
            {
                0 => 0f,
                1 => (settings.width - width) * 0.5f,
                _ => settings.width - width,
            };
            var baseline = top + metrics.ascent + l * step;
            m_lines.Add(new TextLine(start, end - start, width, baseline));
            for (var i = start; i < visibleEnd; i++)
            {
                var g = font.GetGlyph(chars[i].codepoint, pixelSize);
                // A glyph without a bitmap, such as a blank, adds no quad but still moves x on.
                if (g.hasBitmap) m_glyphs.Add(new PlacedGlyph(g, x + g.left, baseline + g.top, chars[i].color));
                x += advances[i];
            }
        }
    }
}
