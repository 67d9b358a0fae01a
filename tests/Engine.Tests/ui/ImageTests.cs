/*
 * Checks what Image and Text put on screen by building widgets in a UiFixture, drawing them and
 * reading back the quads and commands of the DrawList. Quad corners give sizes and areas, while
 * commands tell which texture was bound and which range of quads belongs to a text. A test that
 * draws more than once changes the scene in between and compares the new list with the earlier
 * result.
 */
namespace Engine.Tests.ui;

public class ImageTests
{
    private static Quad[] Draw(UiFixture ui) => ui.Draw().quads.ToArray();

    private static float Area(Quad q)
    {
        // Shoelace over the four corners (a triangle repeats its last corner).
        Vector2[] p = [q.p0, q.p1, q.p2, q.p3];
        // Twice the signed area builds up edge by edge, and the modulo closes the loop from corner
        // 3 to corner 0. A repeated last corner adds zero, so triangles need no special case. A
        // 50x200 bar sums to 20000 either way round, which halves to 10000.
        var a = 0f;
        for (var i = 0; i < 4; i++) a += p[i].x * p[(i + 1) % 4].y - p[(i + 1) % 4].x * p[i].y;
        return MathF.Abs(a) / 2f;
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 0.6f)]
    [InlineData(Image.FillMethod.Radial360, 0.375f)]
    [InlineData(Image.FillMethod.Radial360, 0.875f)]
    [InlineData(Image.FillMethod.Radial180, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 0.5f)]
    // Radial fills sweep an angle, so their area is the fill amount only at whole eighths of a turn.
    public void AFilledImageCoversItsFillAmountOfTheRect(Image.FillMethod method, float amount)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Rect("Bar", ui.Root, Vector2.zero, new Vector2(200, 200)).sceneObject.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        var covered = Draw(ui).Sum(Area);
        // Summing areas leaves the test independent of how a fill is cut into quads. On this
        // 200x200 square an eighth of a turn about the centre covers 100 * 100 / 2 = 5000, so
        // 0.375 gives 15000. Precision 0 rounds both sides to whole units.
        Assert.Equal(200f * 200f * amount, covered, 0);

        image.fillAmount = 0f;
        Assert.Empty(Draw(ui));
    }

    [Fact]
    public void ImagesShownTogetherPutTheirArtOnThePageBeforeAnyQuadTakesItsTextureCoordinates()
    {
        using var ui = new UiFixture();
        var atlas = Engine.Tests.rendering.TestSprites.Atlas("Page", Enumerable.Range(0, 60).Select(i => $"S{i:D2}").ToArray());
        var first = UiFixture.Rect("First", ui.Root, Vector2.zero, new Vector2(16, 32)).sceneObject.AddComponent<Image>();
        first.sprite = atlas.GetSprite("S00");
        // ToList runs the query here, so the images exist and are hidden before the first draw.
        // Left lazy, they would be created only by the loop that shows them.
        var later = Enumerable.Range(1, 40).Select(i =>
        {
            var image = UiFixture.Rect($"Later{i}", ui.Root, new Vector2(i * 20, 0), new Vector2(16, 32)).sceneObject.AddComponent<Image>();
            image.sprite = atlas.GetSprite($"S{i:D2}");
            image.sceneObject.SetActive(false);
            return image;
        }).ToList();
        Draw(ui);
        var rows = atlas.texture.height;

        // The hidden images' art takes room only once they show; the page grows under the first image's quad.
        foreach (var image in later) image.sceneObject.SetActive(true);
        // Quad 0 belongs to the image created first, whose quad is the one at risk when later
        // sprites enlarge the page.
        var quad = Draw(ui)[0];
        Assert.True(atlas.texture.height > rows, $"the page did not grow past {rows} rows");
        // Read after the draw, because growth changes normalised coordinates: rows 0 to 32 end at
        // 0.5 on a 64-row page but at 0.25 on a 128-row one.
        var uv = first.sprite!.uv;
        // Distinct and Order reduce the four corners to a low and a high edge, so corner order
        // does not matter.
        Assert.Equal(new[] { uv.yMin, uv.yMax }, new[] { quad.uv0.y, quad.uv1.y, quad.uv2.y, quad.uv3.y }.Distinct().Order());
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAndSetNativeSizeUsesTheSprite()
    {
        using var ui = new UiFixture();
        var tex = new Texture(30, 30, "panel");
        // The last argument is a border of 10 on each side, which cuts the 30x30 art into a 3x3
        // grid.
        var sprite = new Sprite("Panel", tex, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        var image = UiFixture.Rect("Panel", ui.Root, Vector2.zero, new Vector2(300, 100)).sceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        var quads = Draw(ui);
        Assert.Equal(9, quads.Length);
        // Quads 0 and 1 are neighbours along x: a corner keeps its 10 units and the middle column
        // takes 300 - 10 - 10 = 280.
        Assert.Equal(10f, quads[0].p1.x - quads[0].p0.x, 3);
        Assert.Equal(280f, quads[1].p1.x - quads[1].p0.x, 3);

        image.SetNativeSize();
        Assert.Equal(new Vector2(30, 30), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void TheGreyMaterialDrawsFromAGreyTwinOfTheTexture()
    {
        using var ui = new UiFixture();
        var tex = new Texture(1, 1, [255, 0, 0, 255], "red");
        var image = UiFixture.Rect("Icon", ui.Root, Vector2.zero, new Vector2(50, 50)).sceneObject.AddComponent<Image>();
        image.sprite = new Sprite("Red", tex, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        image.material = UIMaterial.Grey;
        var command = ui.Draw().commands.Single(c => c.kind == DrawCommandKind.UiQuads);
        Assert.NotSame(tex, command.texture);
        var p = command.texture!.pixels;
        // Equal channels show the colour is gone, and a value above zero rules out plain black.
        Assert.True(p[0] == p[1] && p[1] == p[2] && p[0] > 0, $"{p[0]},{p[1]},{p[2]}");
        image.material = null;
        // Clearing the material must bring back the very same texture instance, not an equal copy.
        Assert.Same(tex, ui.Draw().commands.Single(c => c.kind == DrawCommandKind.UiQuads).texture);
    }

    [Fact]
    public void TextDrawsGlyphsWithRichColoursAndItsOutlineUnderneath()
    {
        using var ui = new UiFixture();
        var text = UiFixture.Rect("Day", ui.Root, Vector2.zero, new Vector2(400, 80)).sceneObject.AddComponent<Text>();
        text.text = "第<color=#FF0000>1</color>天";
        text.sceneObject.AddComponent<Outline>();
        var list = ui.Draw();
        var run = list.commands.Single(c => c.kind == DrawCommandKind.Text);
        var glyphs = list.quads.Slice(run.firstQuad, run.quadCount).ToArray();
        // Three characters remain once the tags are dropped, and each takes nine quads: its own
        // and eight for the outline.
        Assert.Equal(3 * 9, glyphs.Length);
        // Later quads cover earlier ones, so the text itself has to be the last three, with the
        // red digit among them.
        Assert.Contains(glyphs[^3..], q => q.color == Color.red);
        Assert.True(text.preferredWidth > 0f && text.preferredHeight > 0f);
    }

    [Fact]
    public void AWidgetScaledByAnAnimationStretchesItsTextInsteadOfRasterisingNewSizes()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Rect("Panel", ui.Root, Vector2.zero, new Vector2(400, 100));
        var text = UiFixture.Rect("Label", panel, Vector2.zero, new Vector2(400, 100)).sceneObject.AddComponent<Text>();
        text.text = "Opening 打开";
        // Measures from the left edge of the first glyph to the right edge of the last, which is
        // the text width only while it stays on one line.
        float Width(DrawList list)
        {
            var run = list.commands.Single(c => c.kind == DrawCommandKind.Text);
            var quads = list.quads.Slice(run.firstQuad, run.quadCount);
            return quads[^1].p1.x - quads[0].p0.x;
        }
        var full = Width(ui.Draw());
        // Taken after the full-size draw, when the glyphs of this text are already in the atlas,
        // so a later change means new rasterising.
        var glyphs = Font.defaultFont.atlas.version;
        // Steps through 13 scales, from 0.1 to about 0.94.
        for (var s = 0.1f; s < 1f; s += 0.07f)
        {
            panel.localScale = new Vector3(s, s, 1);
            ui.Draw();
        }
        Assert.Equal(glyphs, Font.defaultFont.atlas.version);
        panel.localScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(full * 0.5f, Width(ui.Draw()), 0);
    }
}
