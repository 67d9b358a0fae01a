namespace Engine;

/// <summary>
/// How a UI graphic is shaded. The default draws the art as it is; <see cref="Grey"/> draws it desaturated, the
/// look of a locked or unavailable item. Templates name a material by its name.
/// </summary>
public sealed class UIMaterial
{
    private UIMaterial(string name, bool greyscale)
    {
        this.name = name;
        this.greyscale = greyscale;
    }

    public string name { get; }
    public bool greyscale { get; }

    public static UIMaterial Default { get; } = new("Default", false);
    public static UIMaterial Grey { get; } = new("Grey", true);

    /// <summary>The material of that name ("Gray" and "Default Grey" are the grey look too), or none.</summary>
    public static UIMaterial? Find(string name) => name switch
    {
        "Default" or "" => Default,
        "Grey" or "Gray" or "Default Grey" => Grey,
        _ => null,
    };

    public override string ToString() => $"UIMaterial('{name}')";
}
