using Engine;

namespace Game;

/// <summary>Switches its skeleton between grabbing and keeping the gun at random moments, and plays footsteps at a varied pitch.</summary>
public sealed class MyRaptor : Behaviour
{
    public string walk = "walk";
    public string gungrab = "gungrab";
    public string gunkeep = "gunkeep";
    public string footstepEvent = "footstep";
    public AudioSource? footstepSource;
    public SkeletonView? skeleton;

    private Animator? m_animator;

    protected override void Start()
    {
        m_animator = GetComponent<Animator>() ?? sceneObject.AddComponent<Animator>();
        StartRoutine(Switch());
    }

    private IEnumerator<object?> Switch()
    {
        while (true)
        {
            yield return new WaitSeconds(RandomSource.Range(0.5f, 3f));
            m_animator!.SetTrigger(gungrab);
            yield return new WaitSeconds(RandomSource.Range(0.5f, 3f));
            m_animator!.SetTrigger(gunkeep);
        }
    }

    /// <summary>The receiver of the skeleton's "footstep" event.</summary>
    public void footstep()
    {
        if (footstepSource is null) return;
        footstepSource.pitch = 0.5f + RandomSource.Range(-0.2f, 0.2f);
        footstepSource.Play();
    }
}
