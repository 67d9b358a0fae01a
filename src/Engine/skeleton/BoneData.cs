namespace Engine;

/// <summary>
/// A bone of the setup pose: its place, turn (degrees, counter-clockwise) and scale relative to its parent, in
/// skeleton units (world units for world skeletons). Bones are listed parents first, so posing is one pass.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        this.index = index;
        this.name = name;
        this.parent = parent;
    }

    public int index { get; }
    public string name { get; }
    public BoneData? parent { get; }
    public float x { get; internal set; }
    public float y { get; internal set; }
    public float rotation { get; internal set; }
    public float scaleX { get; internal set; } = 1f;
    public float scaleY { get; internal set; } = 1f;
    /// <summary>Informational: how far the bone reaches along its x axis (authoring and debug views).</summary>
    public float length { get; internal set; }

    public override string ToString() => $"BoneData('{name}')";
}
