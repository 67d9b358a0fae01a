using Engine;

namespace Game;

/// <summary>The marks of the placement grid's tiles: a colour and the sorting order that keeps it on top.</summary>
public static class GridTile
{
    public static readonly (Color colour, int order) Free = (new Color(0, 1, 0, 1), 4);
    public static readonly (Color colour, int order) Taken = (new Color(1, 0, 0, 1), 3);
    public static readonly (Color colour, int order) Left = (new Color(1, 1, 1, 1), 2);

    /// <summary>Paints the tile of that collider; a tile without a sprite stays as it is.</summary>
    public static void Mark(Collider tile, (Color colour, int order) mark)
    {
        var sprite = tile.sceneObject.GetComponent<SpriteRenderer>();
        if (!sprite) return;
        sprite!.color = mark.colour;
        sprite.sortingOrder = mark.order;
    }
}
