using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Darkens the whole screen to black and clears it again with a full-screen overlay drawn in the immediate-mode
/// GUI pass. Fades run on unscaled time, so they go on while the game's time scale is 0. A request made while a
/// fade runs is ignored.
/// </summary>
public class CameraFade : Behaviour
{
    public delegate void CallBack();

    private const int GuiDepth = 100;

    private static CameraFade? instance;

    /// <summary>The overlay's opacity, 0 to 1.</summary>
    public float alpha;

    /// <summary>The duration of the running (or last) fade.</summary>
    public float fadeTime = 0.5f;

    public bool isFading;

    /// <summary>The black pixel stretched over the screen; made at the start of the first fade.</summary>
    private Texture? crossfadeTexture;

    /// <summary>The GUI colour at the start of the fade; its alpha is replaced by <see cref="alpha"/> when drawing.</summary>
    private Color tempColor = Color.white;

    /// <summary>The one fade; made on first use on an ordinary scene object "[CameraFade]", again after that one is gone.</summary>
    public static CameraFade Instance
    {
        get
        {
            if (!instance) instance = new SceneObject("[CameraFade]").AddComponent<CameraFade>();
            return instance!;
        }
    }

    public void FadeIn(float fadeInTime, CallBack? fun)
    {
        if (isFading) return;
        StartRoutine(Fade(true, fadeInTime, fun));
    }

    public void FadeOut(float fadeOutTime, CallBack? fun)
    {
        if (isFading) return;
        StartRoutine(Fade(false, fadeOutTime, fun));
    }

    /// <summary>
    /// Darkens over <paramref name="fadeInTime"/>, calls <paramref name="afterFadeInCallback"/>, holds the screen
    /// black for <paramref name="afterInDelayTime"/> and clears over <paramref name="fadeOutTime"/>.
    /// </summary>
    public void FadeInToOut(float fadeInTime, float afterInDelayTime, float fadeOutTime, CallBack? afterFadeInCallback,
        CallBack? afterFadeOutCallback)
    {
        if (isFading) return;
        StartRoutine(FadeInToOutRoutine(fadeInTime, afterInDelayTime, fadeOutTime, afterFadeInCallback, afterFadeOutCallback));
    }

    public static void KillAll()
    {
        if (instance) Destroy(instance!.sceneObject);
        instance = null;
    }

    /// <summary>Covers the screen at the current opacity in every pass once the first fade has begun; after a fade in it stays black until a fade out.</summary>
    protected override void OnGUI()
    {
        Gui.depth = GuiDepth;
        Gui.color = new Color(tempColor.r, tempColor.g, tempColor.b, alpha);
        if (crossfadeTexture) Gui.DrawTexture(new Rect(0f, 0f, Screen.width, Screen.height), crossfadeTexture);
    }

    private IEnumerator FadeInToOutRoutine(float fadeInTime, float afterInDelayTime, float fadeOutTime,
        CallBack? afterFadeInCallback, CallBack? afterFadeOutCallback)
    {
        yield return StartRoutine(Fade(true, fadeInTime, afterFadeInCallback));
        isFading = true;
        // Unscaled, like the fades: a hold on game time would keep the screen black for as long as the game is paused.
        yield return new WaitRealSeconds(afterInDelayTime);
        isFading = false;
        FadeOut(fadeOutTime, afterFadeOutCallback);
    }

    private IEnumerator Fade(bool isFadeIn, float time, CallBack? fun)
    {
        tempColor = Gui.color;
        fadeTime = time;
        alpha = isFadeIn ? 0f : 1f;
        if (!crossfadeTexture) crossfadeTexture = new Texture(1, 1, new byte[] { 0, 0, 0, 255 }, "CameraFade");
        isFading = true;
        var end = fadeTime + Time.unscaledTime;
        bool complete;
        do
        {
            complete = Step(isFadeIn, end);
            yield return WaitEndOfFrame.Instance;
        } while (!complete);

        isFading = false;
        if (fun == null) yield break;
        try
        {
            fun();
        }
        catch (Exception e)
        {
            Debug.LogError("Camera Fade Call back Exception :" + e);
        }
    }

    private bool Step(bool isFadeIn, float end)
    {
        // A fade of no duration is done at its first step rather than dividing by zero.
        var remaining = fadeTime > 0f ? (end - Time.unscaledTime) / fadeTime : 0f;
        return FadeCurve.Step(isFadeIn, remaining, ref alpha);
    }
}
