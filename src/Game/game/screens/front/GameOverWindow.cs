using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The ending: the repaired airship is lit and launched in a fixed chain of fades, scalings and frame animations;
/// once the end text stands, a tap leaves for the title and wipes the finished slot, with no death record.
/// </summary>
public class GameOverWindow : UIWindowBase
{
    private const float BackdropFade = 5f;
    private const float PadShrink = 0.5f;
    private const float SceneFade = 1f;
    private const float Flight = 1.25f;
    private const float EndBackdropFade = 1.25f;
    private const float EndTextFade = 2.5f;
    private const float CoverFade = 0.5f;
    // When the launch never reports its end, the ending still ends this long after the launch's own length.
    private const float LaunchGrace = 2f;
    private const float FlightScale = 0.8f;

    /// <summary>The launch scene's frame animations, started in list order; the last one's end reports the launch's end.</summary>
    public List<ImageAnimation?> Animators = new();

    public RectTransform? BGRect;
    public RectTransform? GoHomeRect;
    public RectTransform? PaRect;
    public RectTransform? HongRect;
    public RectTransform? DaHuoRect;
    public RectTransform? EndBGRect;
    public RectTransform? EndTextRect;
    public RectTransform? CloseBGRect;
    public AudioSource? DianHuoAudio;
    public AudioSource? FeiChuanAudio;

    /// <summary>The ending has played to its end text.</summary>
    [NonSerialized] public bool b_mClose;

    /// <summary>No tap has been taken yet.</summary>
    [NonSerialized] public bool b_mClick = true;

    private bool m_closing;

    public override void OnOpen()
    {
        // The game is won: the world behind the ending must not starve, suffocate or kill the survivor meanwhile.
        GameManager.Instance.Begin = false;
        Enable(DianHuoAudio);
        Fade(BGRect, BackdropFade, ShrinkPad);
        AddOnClickListener("CloseBG", OnEndClick);
    }

    /// <summary>The launch has ended: the airship flies off and the end text comes up. Runs once, however often it is called.</summary>
    public void Close()
    {
        if (m_closing) return;
        m_closing = true;
        StopRoutine(nameof(LaunchFallback));
        foreach (var animator in Animators)
            if (animator) animator!.enabled = false;
        if (FeiChuanAudio) FeiChuanAudio!.enabled = false;
        var ship = GetGameObject("FeiChuan");
        if (GoHomeRect) AnimSystem.Scale(GoHomeRect!.sceneObject, Vector3.zero, Vector3.one, Flight, callBack: _ => ShowEnd());
        AnimSystem.Rotate(ship, Vector3.zero, new Vector3(50, 0, 0), Flight, isLocal: true);
        AnimSystem.Scale(ship, Vector3.one * FlightScale, Vector3.zero, Flight);
    }

    /// <summary>The tap that ends the game, taken once and only after the ending has played.</summary>
    public void OnEndClick(InputUIOnClickEvent e)
    {
        if (!b_mClick || !b_mClose) return;
        b_mClick = false;
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.IsOpenArchiveWindow = false;
        // The fade times are those the last leaving set.
        ApplicationStatusManager.EnterStatus<LoginStatus>(true);
        GameExit.CloseScreensAndWipe();
        Fade(CloseBGRect, CoverFade, CloseAndDestroy);
    }

    /// <summary>The longest of the launch's frame animations, in seconds.</summary>
    public float LaunchLength()
    {
        var length = 0f;
        foreach (var animator in Animators)
            if (animator && animator!.framesPerSecond > 0f)
                length = Math.Max(length, animator.frames.Length / animator.framesPerSecond);
        return length;
    }

    private void ShrinkPad()
    {
        if (GoHomeRect) AnimSystem.Scale(GoHomeRect!.sceneObject, Vector3.one, Vector3.zero, PadShrink, callBack: _ => ShowShip());
        else ShowShip();
    }

    private void ShowShip()
    {
        SetActive("SkyBG", true);
        SetActive("FeiChuan", true);
        Fade(PaRect, SceneFade, Launch);
    }

    private void Launch()
    {
        Fade(HongRect, SceneFade, null);
        Fade(DaHuoRect, SceneFade, null);
        foreach (var animator in Animators)
            if (animator) animator!.enabled = true;
        StartRoutine(nameof(LaunchFallback));
    }

    private IEnumerator LaunchFallback()
    {
        yield return new WaitSeconds(LaunchLength() + LaunchGrace);
        Close();
    }

    private void ShowEnd() => Fade(EndBGRect, EndBackdropFade, () => Fade(EndTextRect, EndTextFade, Ended));

    private void Ended()
    {
        SetActive("SkyBG", false);
        SetActive("FeiChuan", false);
        b_mClose = true;
    }

    private static void Enable(AudioSource? source)
    {
        if (source) source!.enabled = true;
    }

    // A part the template lacks is skipped, so the chain still reaches its end.
    private static void Fade(RectTransform? part, float time, Action? then)
    {
        if (!part)
        {
            then?.Invoke();
            return;
        }
        AnimSystem.UguiAlpha(part!.sceneObject, 0f, 1f, time, callBack: then is null ? null : _ => then());
    }
}
