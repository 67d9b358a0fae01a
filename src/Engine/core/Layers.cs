namespace Engine;

/// <summary>Layer numbers (0..31) and their names. The built-in names are fixed; the game may name the others.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    private static readonly string[] s_names = new string[32];

    static Layers()
    {
        s_names[Default] = "Default";
        s_names[1] = "TransparentFX";
        s_names[IgnoreRaycast] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[UI] = "UI";
    }

    /// <summary>Names a free layer (8..31) for the game's own use.</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 8 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers 8 to 31 are free for the game");
        s_names[layer] = name;
    }

    /// <summary>The layer number of a name, or -1.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(s_names, name);

    /// <summary>The name of a layer number, or "" when it has none.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32 ? s_names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>Every layer except "Ignore Raycast": what ray casts hit by default.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);
}
