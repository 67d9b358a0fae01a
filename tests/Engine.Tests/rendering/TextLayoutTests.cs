/*
 * Checks text layout with the default font: line breaking, alignment, colour tags and measuring,
 * then the quads and atlas pixels that come from the glyphs. Most tests build a layout from a
 * string and settings and compare its lines, glyphs or preferred size. Expected sizes come from
 * the font itself, through Measure or GetMetrics, so they do not depend on fixed glyph widths. The
 * default font is shared between tests, and its atlas gains glyphs as they run.
 */
namespace Engine.Tests.rendering;

public class TextLayoutTests
{
    private static Font font => Font.defaultFont;

    /// <summary>
    /// Gives back the text of the lines. A line's firstChar and charCount count whole code points,
    /// so the string is first split into those: an emoji followed by a letter is three chars but
    /// two entries. TrimEnd drops the space left at a break. ConvertToUtf32 throws on a lone
    /// surrogate, so the text must be well formed.
    /// </summary>
    private static string[] Lines(string text, TextLayout layout)
    {
        var plain = new List<int>();
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1) plain.Add(char.ConvertToUtf32(text, i));
        return layout.lines.Select(l => string.Concat(plain.Skip(l.firstChar).Take(l.charCount).Select(char.ConvertFromUtf32)).TrimEnd()).ToArray();
    }

    [Theory]
    [InlineData("the quick brown fox jumps over the lazy dog", 130f)]
    [InlineData("氧气不足，请尽快返回营地补充氧气。夜晚即将来临！", 130f)]
    [InlineData("Oxygen 氧气 low: return to camp 营地 now", 110f)]
    public void WrappedLinesFitTheBoxAndKeepEveryCharacter(string text, float width)
    {
        var layout = TextLayout.Build(font, text, new TextSettings { fontSize = 20f, width = width });
        Assert.True(layout.lines.Count > 1);
        Assert.All(layout.lines, l => Assert.True(l.width <= width + 0.01f, $"line of {l.width} in {width}"));
        // Spaces are removed on both sides because those at a line break were trimmed; all other
        // characters must survive in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(Lines(text, layout)).Replace(" ", ""));
    }

    [Fact]
    public void LatinBreaksBetweenWordsAndChineseBetweenCharactersButNotBeforeClosingPunctuation()
    {
        var latin = "alpha beta gamma";
        // The box is one unit wider than "alpha beta", so two words fit and the third must wrap.
        // Width 0 measures the text on a single line.
        var latinLayout = TextLayout.Build(font, latin, new TextSettings { fontSize = 20f, width = TextLayout.Measure(font, "alpha beta", new TextSettings { fontSize = 20f, width = 0 }).x + 1f });
        Assert.Equal(["alpha beta", "gamma"], Lines(latin, latinLayout));

        var chinese = "一二三四，五六";
        var four = TextLayout.Measure(font, "一二三四", new TextSettings { fontSize = 20f, width = 0 }).x;
        // Four characters fit, which would leave the comma at the start of the second line.
        var chineseLayout = TextLayout.Build(font, chinese, new TextSettings { fontSize = 20f, width = four + 1f });
        // The comma may not start a line, so it pulls "四" down with it.
        Assert.Equal(["一二三", "四，五六"], Lines(chinese, chineseLayout));
    }

    [Fact]
    public void AWordWiderThanTheBoxIsCutRatherThanLost()
    {
        var text = "Supercalifragilistic";
        var layout = TextLayout.Build(font, text, new TextSettings { fontSize = 20f, width = 60f });
        Assert.True(layout.lines.Count > 1);
        // The word has no spaces, so the joined pieces must equal it exactly.
        Assert.Equal(text, string.Concat(Lines(text, layout)));
    }

    [Fact]
    public void LayoutIsTheSameEveryTime()
    {
        var settings = new TextSettings { fontSize = 22f, width = 200f, alignment = TextAlign.MiddleCenter, height = 120f };
        var text = "Day 3 — <color=#ff8800>第三天</color>\nThe storm is coming.";
        var a = TextLayout.Build(font, text, settings);
        var b = TextLayout.Build(font, text, settings);
        // Compares the lists element by element, so positions and colours must agree as well as
        // counts.
        Assert.Equal(a.glyphs, b.glyphs);
        Assert.Equal(a.lines, b.lines);
        // Measure must agree with a full build, or boxes sized by it would not fit their text.
        Assert.Equal(TextLayout.Measure(font, text, settings), new Vector2(a.preferredWidth, a.preferredHeight));
    }

    [Fact]
    public void ATabIsBlankRoomOfFourSpacesWithNoGlyph()
    {
        var s = new TextSettings { fontSize = 20f, width = 0 };
        var tabbed = TextLayout.Build(font, "A\tB", s);
        Assert.Equal(TextLayout.Measure(font, "A    B", s).x, tabbed.preferredWidth, 3);
        // The tab widens the line but adds nothing to draw, so the glyph count is that of "AB".
        Assert.Equal(TextLayout.Build(font, "AB", s).glyphs.Count, tabbed.glyphs.Count);
    }

    [Fact]
    public void NewlinesAddLinesAndHeightGrowsByTheLineHeight()
    {
        var s = new TextSettings { fontSize = 20f };
        var one = TextLayout.Build(font, "A", s);
        var three = TextLayout.Build(font, "A\nB\nC", s);
        Assert.Equal(3, three.lines.Count);
        // Three lines against one differ by two line heights; subtracting cancels whatever a
        // single line takes.
        Assert.Equal(2 * font.GetMetrics(20).lineHeight, three.preferredHeight - one.preferredHeight, 3);
    }

    [Fact]
    public void ColourTagsColourTheirCharactersAndAreNotShown()
    {
        var s = new TextSettings { fontSize = 20f, color = Color.white };
        var layout = TextLayout.Build(font, "a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", s);
        Assert.Equal(5, layout.glyphs.Count);
        // Tags nest: closing the green one goes back to red, and closing the red one to the base
        // white.
        Assert.Equal([Color.white, Color.red, Color.green, Color.red, Color.white], layout.glyphs.Select(g => g.color));

        var literal = TextLayout.Build(font, "<color=nope>x</color>", s);
        // A tag with an unreadable colour is shown as text, together with its closing tag: 12 + 1
        // + 8 = 21 glyphs.
        Assert.Equal("<color=nope>x</color>".Length, literal.glyphs.Count);
        // A space among the hex digits must not pass as a number, so the text keeps its base
        // colour.
        var spaced = TextLayout.Build(font, "<color=# f0000>x</color>", s);
        Assert.All(spaced.glyphs, g => Assert.Equal(Color.white, g.color));
        var plain = TextLayout.Build(font, "<color=#FF0000>x</color>", new TextSettings { fontSize = 20f, richText = false });
        Assert.Equal("<color=#FF0000>x</color>".Length, plain.glyphs.Count);
    }

    /// <summary>
    /// The factors say what share of the free room lies before the text: 0 puts it at the left or
    /// top, 0.5 in the middle, 1 at the right or bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 0f)]
    [InlineData(TextAlign.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlign.LowerRight, 1f, 1f)]
    public void AlignmentPlacesTheTextInItsBox(TextAlign align, float fx, float fy)
    {
        var s = new TextSettings { fontSize = 20f, width = 300f, height = 100f, alignment = align };
        var layout = TextLayout.Build(font, "Hi", s);
        var line = layout.lines[0];
        // Taking off the glyph's own left offset gives the point where the line starts, which is
        // what alignment moves.
        var left = layout.glyphs[0].x - layout.glyphs[0].glyph.left;
        Assert.Equal((300f - line.width) * fx, left, 2);
        // Layout y grows downwards from the top of the box, so the line's top is its baseline less
        // the ascent.
        var top = line.baseline - font.GetMetrics(20).ascent;
        Assert.Equal((100f - layout.preferredHeight) * fy, top, 2);
    }

    [Fact]
    public void OutlineDrawsEightCopiesUnderTheFillInOneTextRun()
    {
        var s = new TextSettings { fontSize = 20f, outlineWidth = 2f, color = Color.white, outlineColor = Color.black };
        var layout = TextLayout.Build(font, "ab", s);
        var list = new DrawList();
        list.Begin(800, 600, Color.black, null);
        list.AddText(layout, new Vector2(10f, 590f), "ab");
        var run = Assert.Single(list.commands);
        Assert.Equal(DrawCommandKind.Text, run.kind);
        Assert.Same(font.atlas, run.texture);
        // Two glyphs, each with eight outline copies and one fill: 2 * 9 = 18 quads.
        Assert.Equal(18, run.quadCount);
        var quads = list.quads.ToArray();
        // All sixteen outline quads come before the two fills, so no outline covers a neighbouring
        // letter's fill.
        Assert.All(quads[..16], q => Assert.Equal(Color.black, q.color));
        Assert.All(quads[16..], q => Assert.Equal(Color.white, q.color));
    }

    [Fact]
    public void GlyphsOfEverySizeShareTheFontAtlas()
    {
        var small = font.GetGlyph('中', 14);
        var large = font.GetGlyph('中', 48);
        Assert.True(small.hasBitmap && large.hasBitmap);
        Assert.True(large.width > small.width);
        // The same character at two sizes is two bitmaps, each with its own place in the atlas.
        Assert.NotEqual((small.atlasX, small.atlasY), (large.atlasX, large.atlasY));
        Assert.True(font.HasCharacter('中') && font.HasCharacter('A'));
    }

    [Fact]
    public void TheGlyphAtlasIsPaintedFromItsGlyphsWhiteWithTheirCoverageAlsoAfterGrowing()
    {
        // A font of its own: the shared one's atlas stays as other tests see it.
        using var own = Font.Load(Path.Combine(Application.dataPath, "Fonts", Font.DefaultFileName));
        var glyph = own.GetGlyph('国', 40);
        var atlas = own.atlas;
        // Adding a glyph does not leave pixels behind; the atlas is painted when pixels is read
        // below.
        Assert.True(atlas.pixelsDropped);
        // Enough large glyphs to grow the atlas past its first rows.
        var rows = atlas.height;
        // Walks through Chinese characters until the height changes; the limit of 2000 ends the
        // loop if it never does, and the assertion after it then fails.
        for (var c = 0x4E00; atlas.height == rows && c < 0x4E00 + 2000; c++) own.GetGlyph(c, 90);
        Assert.True(atlas.height > rows, $"the atlas did not grow past {rows} rows");
        var pixels = atlas.pixels;
        var alphas = new List<byte>();
        for (var y = glyph.atlasY; y < glyph.atlasY + glyph.height; y++)
            for (var x = glyph.atlasX; x < glyph.atlasX + glyph.width; x++)
            {
                var i = (y * atlas.width + x) * 4;
                // The colour must be white even where coverage is zero; only the alpha byte
                // carries the glyph's shape.
                Assert.Equal(new byte[] { 255, 255, 255 }, pixels[i..(i + 3)]);
                alphas.Add(pixels[i + 3]);
            }
        // Finding both full and zero coverage shows that a real shape was painted, not a solid or
        // empty box.
        Assert.Contains((byte)255, alphas);
        Assert.Contains((byte)0, alphas);
    }

    [Fact]
    public void ABrokenSurrogateInATextIsDrawnAsAnyUnknownCharacterAndPreloadsToo()
    {
        // Holds a high surrogate without its partner, a low one without its partner, and one whole
        // pair.
        const string text = "cut \ud83d here, and \ude00 there, 😀 whole";
        font.RequestCharacters(text, 18);
        var layout = TextLayout.Build(font, text, new TextSettings { fontSize = 18f, wrap = false });
        // An exception while preloading or building would fail the test first; with wrapping off
        // and no newline, one line is left.
        Assert.Single(layout.lines);
    }
}
