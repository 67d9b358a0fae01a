using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// What placing a building shows: the ghost look of every building, the grid of tiles around the player and the
/// oxygen ranges; and the notice for what is not available yet.
/// </summary>
public sealed partial class GameManager
{
    private const string AnimationChild = "Animation";
    private const float GhostAlpha = 95f / 255f;
    private const int GridReach = 19;
    private const float GridHeight = 0.1f;
    private const string ComingSoon = "敬请期待...";

    /// <summary>The look of buildings while one is being placed.</summary>
    public SpriteMaterial XuHuaMaterial = SpriteMaterial.Ghost;

    /// <summary>The look of buildings otherwise.</summary>
    public SpriteMaterial ZhengChangMaterial = SpriteMaterial.Normal;

    private Action<WarningWindow>? m_comingSoon;

    /// <summary>Every building takes the ghost look and a body that follows the drag; its footprint stops checking.</summary>
    public void BuildSetXuHuaMaterial()
    {
        foreach (var info in PlacedBuildings())
        {
            SetLook(info.sceneObject, XuHuaMaterial, GhostAlpha);
            if (info.RangeCode) info.RangeCode!.IsChecked = false;
            MakeKinematic(info.sceneObject);
        }
    }

    /// <summary>Every building takes its normal look again and loses its placement body.</summary>
    public void BuildSetZhengChangMaterial()
    {
        foreach (var info in PlacedBuildings())
        {
            SetLook(info.sceneObject, ZhengChangMaterial, 1f);
            if (info.RangeCode) info.RangeCode!.IsChecked = false;
            var body = info.sceneObject.GetComponent<RigidBody>();
            if (body) Destroy(body);
        }
    }

    /// <summary>The placement grid: a square of 39 by 39 tiles centred on the player's tile.</summary>
    public void ShowGrid()
    {
        var at = player ? player!.transform.position : Vector3.zero;
        var centre = MapManager.TilemapPosToWorldPos(MapManager.WorldPosToTilemapPos(at));
        float cx = centre.x, cz = centre.z;
        DrawGrid(new Vector2(cx, cz));
        for (var i = 1; i <= GridReach; i++)
        {
            DrawGrid(new Vector2(cx + i, cz));
            DrawGrid(new Vector2(cx - i, cz));
            DrawGrid(new Vector2(cx, cz + i));
            DrawGrid(new Vector2(cx, cz - i));
            for (var j = 1; j <= GridReach; j++)
            {
                DrawGrid(new Vector2(cx + i, cz + j));
                DrawGrid(new Vector2(cx - i, cz - j));
                DrawGrid(new Vector2(cx + i, cz - j));
                DrawGrid(new Vector2(cx - i, cz + j));
            }
        }
    }

    /// <summary>One tile of the grid, named by its centre, as "(3.5, -2.5)".</summary>
    public void DrawGrid(Vector2 pos)
    {
        if (!gridParent) return;
        var tile = WorldObjects.Create("Grid", gridParent!.transform);
        tile.name = string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1})", pos.x, pos.y);
        tile.transform.position = new Vector3(pos.x, GridHeight, pos.y);
        var sprite = tile.GetComponent<SpriteRenderer>() ?? tile.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = 1;
    }

    public void HideGrid()
    {
        if (!gridParent) return;
        foreach (var tile in gridParent!.transform.Cast<Transform>().ToArray())
            Destroy(tile.sceneObject);
    }

    public void ShowO2range() => SetO2RangesShown(true);

    public void HideO2range() => SetO2RangesShown(false);

    /// <summary>The notice that a building or an upgrade is not available yet.</summary>
    public void Expectation()
        => OpenWindow(nameof(WarningWindow), m_comingSoon ??= window =>
        {
            if (window.Content) window.Content!.text = ComingSoon;
        });

    private void SetO2RangesShown(bool shown)
    {
        foreach (var range in O2Builds)
        {
            var sprite = range ? range.GetComponent<SpriteRenderer>() : null;
            if (sprite) sprite!.enabled = shown;
        }
    }

    // The airship and other things under the buildings' parent are not buildings; they keep their look.
    private IEnumerable<BuildInfo> PlacedBuildings()
    {
        if (!buildParent) yield break;
        foreach (var child in buildParent!.transform.Cast<Transform>().ToArray())
        {
            var info = child.GetComponent<BuildInfo>();
            if (info) yield return info!;
        }
    }

    /// <summary>A building's look: the material of its sprite and the alpha of its "Animation" skeleton, when it has them.</summary>
    internal static void SetLook(SceneObject build, SpriteMaterial material, float alpha)
    {
        var sprite = build.GetComponent<SpriteRenderer>();
        if (sprite) sprite!.material = material;
        var skeleton = build.transform.Find(AnimationChild)?.GetComponent<SkeletonView>();
        if (skeleton && skeleton!.isValid) skeleton.alpha = alpha;
    }

    /// <summary>A body that groups the building's colliders, so a dragged building never meets its own range.</summary>
    internal static void MakeKinematic(SceneObject obj)
    {
        var body = obj.GetComponent<RigidBody>() ?? obj.AddComponent<RigidBody>();
        body.useGravity = false;
        body.isKinematic = true;
    }
}
