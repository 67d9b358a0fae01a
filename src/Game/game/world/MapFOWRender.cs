using Battle;
using Engine;

namespace Game;

/// <summary>The fog render laid over the whole covered square of the world.</summary>
public sealed class MapFOWRender
{
    /// <summary>The render template's quad is 50 units a side: this scale per world unit makes it cover the square.</summary>
    public const float ScalePerWorldUnit = 0.0078125f * 2.56f;

    public MapFOWRender(Transform mapParent)
    {
        var render = FOWLogic.instance.CreateRender(mapParent);
        if (render is null) return;
        var t = render.transform;
        t.position = Vector3.zero;
        t.rotation = Quaternion.Euler(-90f, 180f, 0f);
        var s = FOWSystem.instance.worldSize * ScalePerWorldUnit;
        t.localScale = new Vector3(s, s, 1f);
    }
}
