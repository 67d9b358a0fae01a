using Engine;

namespace Game.Tests.game.screens.items;

/// <summary>Name labels of drops lying close together: stacked clear of each other, the lowest where it was.</summary>
public sealed class LabelStackTests
{
    private const float Width = 280;
    private const float Height = 52;

    public static TheoryData<string, float[], float[]> Cases => new()
    {
        // Three drops at one point: stacked up in the order they were made.
        { "one point", [0, 0, 0, 0, 0, 0], [0, 0, 0, Height + LabelStack.Gap, 0, 2 * (Height + LabelStack.Gap)] },
        // Two overlapping a little and a third far below: only the higher of the pair moves, just clear of the other.
        { "close", [-130, 120, 0, 100, 10, -40], [-130, 100 + Height + LabelStack.Gap, 0, 100, 10, -40] },
        // The second clears the first; the third clears the first, then the second it would now cover.
        { "chain", [0, 0, 200, 30, 100, 40], [0, 0, 200, Height + LabelStack.Gap, 100, 2 * (Height + LabelStack.Gap)] },
        { "apart", [-300, 0, 0, 0, 300, 0], [-300, 0, 0, 0, 300, 0] },
        { "one above another", [0, 0, 0, Height, 0, 200], [0, 0, 0, Height, 0, 200] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Labels_rise_just_clear_of_those_below_them(string name, float[] placed, float[] spread)
    {
        var parent = new SceneObject("root").AddComponent<RectTransform>();
        var labels = new List<RectTransform>();
        for (var i = 0; i < placed.Length / 2; i++)
        {
            var label = new SceneObject((100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)).AddComponent<RectTransform>();
            label.SetParent(parent, false);
            label.sizeDelta = new Vector2(Width, Height);
            label.pivot = new Vector2(0.5f, 0);
            label.anchoredPosition = new Vector2(placed[2 * i], placed[2 * i + 1]);
            labels.Add(label);
        }
        var made = labels.ToList();

        LabelStack.Spread(labels);

        Assert.True(made.Select(l => l.anchoredPosition).SequenceEqual(
            Enumerable.Range(0, made.Count).Select(i => new Vector2(spread[2 * i], spread[2 * i + 1]))),
            $"{name}: {string.Join(" ", made.Select(l => l.anchoredPosition))}");
    }
}
