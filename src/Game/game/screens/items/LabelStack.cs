using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Keeps name labels of things lying close together from covering one another: the lowest label on screen keeps its
/// place and each one above it rises just clear of those below it.
/// </summary>
public static class LabelStack
{
    /// <summary>Room left between two stacked labels, in layout units.</summary>
    public const float Gap = 4;

    /// <summary>Lifts overlapping labels of one parent, named by their objects' run-time ids (ties go by id, so the order holds frame to frame).</summary>
    public static void Spread(List<RectTransform> labels)
    {
        labels.Sort(static (a, b) =>
        {
            var byHeight = a.anchoredPosition.y.CompareTo(b.anchoredPosition.y);
            return byHeight != 0 ? byHeight : Id(a).CompareTo(Id(b));
        });
        for (var i = 1; i < labels.Count; i++)
        {
            var label = labels[i];
            var at = label.anchoredPosition;
            for (var moved = true; moved;)
            {
                moved = false;
                for (var j = 0; j < i; j++)
                {
                    var below = Area(labels[j], labels[j].anchoredPosition);
                    if (!Area(label, at).Overlaps(below)) continue;
                    at.y += below.yMax + Gap - Area(label, at).yMin;
                    moved = true;
                }
            }
            label.anchoredPosition = at;
        }
    }

    private static Rect Area(RectTransform label, Vector2 at)
    {
        var rect = label.rect;
        return new Rect(at.x + rect.x, at.y + rect.y, rect.width, rect.height);
    }

    private static long Id(RectTransform label)
        => long.TryParse(label.sceneObject.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : long.MaxValue;
}
