using Engine;

namespace Game;

/// <summary>Layer and screen placement for scripts.</summary>
public class LayerLuaHelper : Behaviour
{
    /// <summary>
    /// Puts the node and its direct children on the layer of the first name; the engine's mask of several names
    /// is not a layer number, so later names only stand beside it.
    /// </summary>
    public static void SetLayer(SceneObject node, params string[] str)
    {
        var layer = Layers.NameToLayer(str.Length > 0 ? str[0] : "");
        if (layer < 0) throw new ArgumentException("No layer is named ->" + string.Join("|", str) + "<-", nameof(str));
        node.layer = layer;
        foreach (Transform child in node.transform) child.sceneObject.layer = layer;
    }

    /// <summary>Places an overlay element over a world object, on a canvas centred on the screen.</summary>
    public static void SetScreenPos(SceneObject own, SceneObject tar, float off_x, float off_y)
    {
        var camera = Camera.main;
        if (camera is null || !camera.enabled) return;
        var screen = camera.WorldToScreenPoint(tar.transform.position);
        own.transform.localPosition = new Vector3(screen.x - Screen.width / 2 + off_x, screen.y + off_y - Screen.height / 2, screen.z);
    }
}
