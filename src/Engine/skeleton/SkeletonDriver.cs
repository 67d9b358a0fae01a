namespace Engine;

/// <summary>
/// The skeleton and animation state of a skeleton component, made from its data when first needed (or again when
/// the data changes), with the component's start-up skin and animation.
/// </summary>
internal sealed class SkeletonDriver
{
    private readonly ISkeletonSetup m_owner;
    private Skeleton? m_skeleton;
    private AnimationState? m_state;

    public SkeletonDriver(ISkeletonSetup owner) => m_owner = owner;

    public bool isValid => m_owner.skeletonData is { } d && d.IsAlive;

    public Skeleton skeleton
    {
        get
        {
            Ensure();
            return m_skeleton!;
        }
    }

    public AnimationState state
    {
        get
        {
            Ensure();
            return m_state!;
        }
    }

    /// <summary>Plays the animations forward and poses the skeleton for drawing; nothing without data.</summary>
    public void Advance(float delta)
    {
        if (!isValid) return;
        Ensure();
        m_state!.Update(delta);
        Pose();
    }

    private void Ensure()
    {
        var data = m_owner.skeletonData;
        if (data is null || !data.IsAlive) throw new InvalidOperationException($"'{m_owner.ownerName}' has no skeleton data");
        if (m_skeleton is not null && m_skeleton.data == data) return;
        m_skeleton = new Skeleton(data);
        m_state = new AnimationState(data);
        var skin = m_owner.initialSkin;
        if (!string.IsNullOrEmpty(skin)) m_skeleton.SetSkin(skin);
        var animation = m_owner.initialAnimation;
        if (!string.IsNullOrEmpty(animation))
        {
            if (data.FindAnimation(animation) is not null) m_state.SetAnimation(0, animation, m_owner.initialLoop);
            else Debug.LogWarning($"'{m_owner.ownerName}': skeleton '{data.name}' has no animation '{animation}'");
        }
        Pose();
    }

    private void Pose()
    {
        m_state!.Apply(m_skeleton!);
        m_skeleton!.UpdateWorldTransform();
    }
}
