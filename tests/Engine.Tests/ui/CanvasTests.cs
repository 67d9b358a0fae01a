/*
 * Checks how nested canvases, masks and canvas groups change what is drawn and what the pointer
 * hits. Each test lays out rectangles around the middle of a 1920 x 1080 canvas, (960, 540), and
 * compares raycast results with the draw order or draw list. Hits come topmost first, whereas
 * UIScene.drawOrder runs from back to front, so matching results appear in opposite order.
 */
namespace Engine.Tests.ui;

public class CanvasTests
{
    [Fact]
    public void OverrideSortingDrawsAndHitsANestedCanvasBySortingLayerAndOrder()
    {
        using var ui = new UiFixture();
        // Sorting layers are global to the process, so the finally block puts the list back for
        // later tests. "Guide" comes after the default layer and therefore sorts in front of it.
        SortingLayer.SetLayers([SortingLayer.DefaultName, "Guide"]);
        try
        {
            var highlighted = UiFixture.Rect("Highlighted", ui.Root, Vector2.zero, new Vector2(100, 100));
            highlighted.sceneObject.AddComponent<Image>();
            var dim = UiFixture.Rect("Dim", ui.Root, Vector2.zero, new Vector2(1920, 1080));
            dim.sceneObject.AddComponent<Image>();
            UIScene.Refresh();
            // With no override, sibling order decides: "Dim" was added later and covers the
            // smaller rectangle.
            Assert.Equal(["Dim", "Highlighted"], Hits(ui, new Vector2(960, 540)));

            // Set while inactive, as guide mode does, then shown.
            highlighted.sceneObject.SetActive(false);
            var canvas = highlighted.sceneObject.AddComponent<Canvas>();
            canvas.overrideSorting = true;
            canvas.sortingLayerName = "Guide";
            canvas.sortingOrder = 1;
            highlighted.sceneObject.SetActive(true);
            UIScene.Refresh();
            Assert.Equal(["Highlighted", "Dim"], Hits(ui, new Vector2(960, 540)));
            Assert.Equal(["Dim", "Highlighted"], DrawOrder(ui));

            canvas.overrideSorting = false;
            UIScene.Refresh();
            Assert.Equal(["Dim", "Highlighted"], Hits(ui, new Vector2(960, 540)));
        }
        finally
        {
            SortingLayer.SetLayers([SortingLayer.DefaultName]);
        }
    }

    [Fact]
    public void MaskedChildrenAreNeitherDrawnNorHitOutsideTheMask()
    {
        using var ui = new UiFixture();
        var viewport = UiFixture.Rect("Viewport", ui.Root, Vector2.zero, new Vector2(200, 200));
        // The viewport takes no hits and its graphic is hidden, so any hit or quad found below
        // belongs to the cell.
        viewport.sceneObject.AddComponent<Image>().raycastTarget = false;
        viewport.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        // The cell spans y 590 to 790 and the viewport 440 to 640, so only the strip from 590 to
        // 640 shows. That is why 600 hits, while 700 lies in the cell but outside the mask.
        var cell = UiFixture.Rect("Cell", viewport, new Vector2(0, 150), new Vector2(100, 200));
        cell.sceneObject.AddComponent<Image>();

        Assert.Equal(["Cell"], Hits(ui, new Vector2(960, 600)));
        Assert.Empty(Hits(ui, new Vector2(960, 700)));

        var list = ui.Draw();
        var scissor = list.commands.Single(c => c.kind == DrawCommandKind.SetScissor);
        // The scissor is the viewport's own area: 960 - 100 = 860 and 540 - 100 = 440, with a size
        // of 200 each way.
        Assert.Equal(new Rect(860, 440, 200, 200), scissor.scissor);
        var quads = list.commands.Where(c => c.kind == DrawCommandKind.UiQuads).ToList();
        Assert.Single(quads);
        // Comparing the quad positions proves that the scissor is set before the cell is drawn.
        Assert.True(quads[0].firstQuad >= scissor.firstQuad);
        Assert.Contains(list.commands, c => c.kind == DrawCommandKind.ClearScissor);

        // The cell now spans y 840 to 1040, wholly outside the mask, so even its centre is not
        // hit.
        cell.anchoredPosition = new Vector2(0, 400);
        Assert.Empty(Hits(ui, new Vector2(960, 940)));
    }

    [Fact]
    public void ACanvasGroupFadesItsWholeSubtree()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Rect("Panel", ui.Root, Vector2.zero, new Vector2(200, 200));
        panel.sceneObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.8f);
        panel.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        UiFixture.Rect("Child", panel, Vector2.zero, new Vector2(50, 50)).sceneObject.AddComponent<Image>();
        var quads = ui.Draw().quads.ToArray();
        // The group's alpha multiplies each graphic's own: 0.8 x 0.5 = 0.4 for the panel and 1 x
        // 0.5 = 0.5 for the child.
        Assert.Equal([0.4f, 0.5f], quads.Select(q => MathF.Round(q.color.a, 3)));
    }

    private static List<string> Hits(UiFixture ui, Vector2 at)
    {
        var results = new List<RaycastResult>();
        ui.Events.RaycastAll(new PointerEventData { position = at }, results);
        return results.Select(r => r.sceneObject.name).ToList();
    }

    private static List<string> DrawOrder(UiFixture ui) => UIScene.drawOrder.Select(g => g.name).ToList();
}
