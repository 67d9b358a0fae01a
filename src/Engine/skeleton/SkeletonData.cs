namespace Engine;

/// <summary>
/// A skeleton as authored (see <see cref="SkeletonJson"/> for the file format): the setup pose, skins and
/// animations, shared by every <see cref="Skeleton"/> made from it. Loaded and cached by asset path
/// ("Skeletons/&lt;Name&gt;"); treat it as read-only.
/// </summary>
public sealed class SkeletonData : EngineObject
{
    private readonly Dictionary<string, Skin> m_skins;
    private readonly Dictionary<string, SkeletonClip> m_animations;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, Skin> skins,
        Dictionary<string, SkeletonClip> animations, string[] atlases)
    {
        this.name = name;
        this.bones = bones;
        this.slots = slots;
        m_skins = skins;
        m_animations = animations;
        this.atlases = atlases;
        defaultSkin = skins.GetValueOrDefault(DefaultSkinName);
    }

    public const string DefaultSkinName = "default";

    public IReadOnlyList<BoneData> bones { get; }
    public IReadOnlyList<SlotData> slots { get; }
    /// <summary>The skin named "default": where every lookup ends.</summary>
    public Skin? defaultSkin { get; }
    /// <summary>The atlases the attachments' sprites come from, the skeleton's own first.</summary>
    public IReadOnlyList<string> atlases { get; }
    public IEnumerable<Skin> skins => m_skins.Values;
    public IEnumerable<SkeletonClip> animations => m_animations.Values;

    public BoneData? FindBone(string boneName) => bones.FirstOrDefault(b => b.name == boneName);

    public SlotData? FindSlot(string slotName) => slots.FirstOrDefault(s => s.name == slotName);

    public Skin? FindSkin(string skinName) => m_skins.GetValueOrDefault(skinName);

    public SkeletonClip? FindAnimation(string animationName) => m_animations.GetValueOrDefault(animationName);

    public override string ToString() => $"SkeletonData('{name}')";
}
