using Engine;

namespace Game;

/// <summary>Fixes an object's drawing order when it starts: its own canvas's sorting order, or else its renderers'.</summary>
public class LayerSort : Behaviour
{
    public int order;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.overrideSorting = true;
            canvas.sortingOrder = order;
            return;
        }
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>()) renderer.sortingOrder = order;
    }
}
