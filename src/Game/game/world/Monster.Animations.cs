using Engine;

namespace Game;

/// <summary>
/// The monster's animations: "{0}" is the template name. One kind wears a look per land, and four kinds of type
/// 11 have idles of their own. A skeleton lacking a named animation keeps what it plays.
/// </summary>
public partial class Monster
{
    public const string LandVariantKind = "AMM100105";
    public const string TutorialKind = "AMM109104";
    private const string StandingKindA = "AMM100047";
    private const string StandingKindB = "AMM100048";
    private const string StandingKindC = "AMM100059";
    private const string GuardKind = "AMM100084";
    private const int SpecialType = 11;

    private bool IsSpecialType => m_Type == SpecialType;

    private bool IsPairKind => sceneObject.name is StandingKindA or StandingKindB;

    /// <summary>The kinds of type 11 that chase and strike.</summary>
    private bool IsChasingSpecial => sceneObject.name is StandingKindA or StandingKindB or StandingKindC;

    private bool IsGuard => sceneObject.name == GuardKind;

    private bool HasLandLook => sceneObject.name == LandVariantKind;

    /// <summary>The look of the land-variant kind on its land; 0 where it has none.</summary>
    public static int LandLook(string? landId) => landId switch
    {
        "Land10000" or "Land10001" => 1,
        "Land10002" => 4,
        "Land10003" => 3,
        "Land10004" or "Land10005" => 2,
        _ => 0,
    };

    private int Look => LandLook(m_LandID);

    /// <summary>The walk on the side shown.</summary>
    private void StartWalk()
    {
        if (HasLandLook)
        {
            if (Look == 0) return;
            if (FrontShown) SetFront(Anim("{0}_Walk") + Look, true);
            else SetBack(Anim("{0}_Back_Walk") + Look, true);
            return;
        }
        if (FrontShown) SetFront(Anim("{0}_Walk"), true);
        else SetBack(Anim("{0}_Back_Walk"), true);
    }

    private void StartLandIdle()
    {
        if (Look != 0 && FrontShown) SetFront(Anim("{0}_Idle") + Look, true);
    }

    /// <summary>The idle on entering the standing state.</summary>
    private void StartStayIdle()
    {
        if (IsSpecialType)
        {
            if (IsPairKind) SetFront(Anim("{0}_Idle02"), true);
            else if (sceneObject.name == StandingKindC) SetFront(Anim("{0}_Idle_3"), true);
            else if (IsGuard) SetFront(Anim("{0}_Idle"), true);
        }
        else if (HasLandLook)
        {
            StartLandIdle();
        }
        else
        {
            SetFront(Anim("{0}_Idle"), true);
        }
    }

    /// <summary>A strike, played once, and what follows it.</summary>
    private void PlayStrike()
    {
        if (HasLandLook)
        {
            if (Look == 0) return;
            if (FrontShown) SetFront(Anim("{0}_Attack") + Look, false);
            else SetBack(Anim("{0}_Back_Attack") + Look, false);
            StartWalk();
            return;
        }
        if (FrontShown)
        {
            SetFront(Anim("{0}_Attack"), false);
            QueueFront(Anim(IsGuard ? "{0}_Idle" : "{0}_Walk"), false);
        }
        else
        {
            SetBack(Anim("{0}_Back_Attack"), false);
            if (!IsGuard) QueueBack(Anim("{0}_Back_Walk"), false);
        }
    }

    private void PlayDeath()
    {
        if (!HasLandLook) SetFront(Anim("{0}_Died"), false);
        else if (Look != 0 && FrontShown) SetFront(Anim("{0}_Died") + Look, true);
    }

    private void SetFront(string name, bool loop) => Play(NormalView, name, loop, queue: false);

    private void SetBack(string name, bool loop) => Play(BackView, name, loop, queue: false);

    private void QueueFront(string name, bool loop) => Play(NormalView, name, loop, queue: true);

    private void QueueBack(string name, bool loop) => Play(BackView, name, loop, queue: true);

    private static void Play(SkeletonView? view, string name, bool loop, bool queue)
    {
        if (!view || !view!.isValid || view.skeleton.data.FindAnimation(name) is null) return;
        if (queue) view.state.AddAnimation(0, name, loop, 0);
        else view.state.SetAnimation(0, name, loop);
    }
}
