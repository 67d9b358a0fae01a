/*
 * Gathers the trigger tags as compile-time constants, so code can use them as case labels; a
 * changed value reaches other assemblies only when they are rebuilt.
 */
namespace Game;

/// <summary>The tags the buildings' triggers tell their contacts apart by.</summary>
public static class WorldTags
{
    public const string Build = "Build";
    public const string Grid = "Grid";
    public const string BuildRange = "BuildRange";
    public const string Collection = "Collection";
    public const string Water = "Water";
    /// <summary>
    /// The lower-case "r" counts, since C# string comparison is case-sensitive by default, and
    /// BuildRange is cased differently.
    /// </summary>
    public const string O2range = "O2range";
    public const string Enemy = "Enemy";
    public const string Natives = "Natives";
    public const string FuHuo = "FuHuo";
    public const string FeiChuan = "FeiChuan";
}
