using System.Collections;
using Engine;

namespace Game;

/// <summary>The framework's tool classes that share a name with a service of their own.</summary>
public static partial class Tools
{
    /// <summary>
    /// The tools' smaller screen fade. Each fade carries its own time and ends in the step that reaches its
    /// threshold; its callback runs unguarded, and a fade in and out waits for the clearing to end. The black
    /// overlay exists only once <see cref="OnAwake"/> ran, and is drawn only while it is not fully clear.
    /// </summary>
    public sealed class CameraFade : Behaviour
    {
        private const int GuiDepth = 100;

        private static CameraFade? instance;

        public float alpha;
        public bool isFading;
        private Texture? crossfadeTexture;
        private Color tempColor = Color.white;

        public static CameraFade Instance
        {
            get
            {
                if (!instance) instance = new SceneObject("[CameraFade]").AddComponent<CameraFade>();
                return instance!;
            }
            set => instance = value;
        }

        /// <summary>Makes the black overlay and keeps the fade across scene changes.</summary>
        public void OnAwake()
        {
            crossfadeTexture = new Texture(1, 1, new byte[] { 0, 0, 0, 255 }, "CameraFade");
            DontDestroyOnLoad(sceneObject);
        }

        public void FadeIn(float _fadeInTime, CallBack? _fun)
        {
            if (isFading) return;
            StartRoutine(Fade(true, _fadeInTime, _fun));
        }

        public void FadeOut(float _fadeOutTime, CallBack? _fun)
        {
            if (isFading) return;
            StartRoutine(Fade(false, _fadeOutTime, _fun));
        }

        public void FadeInToOut(float _fadeInTime, float afterInDelayTime, float _fadeOutTime, CallBack? afterFadeInCallback,
            CallBack? afterFadeOutCallback)
        {
            if (isFading) return;
            StartRoutine(FadeInToOutRoutine(_fadeInTime, afterInDelayTime, _fadeOutTime, afterFadeInCallback, afterFadeOutCallback));
        }

        protected override void OnGUI()
        {
            if (alpha <= 0f || !crossfadeTexture) return;
            Gui.depth = GuiDepth;
            Gui.color = new Color(tempColor.r, tempColor.g, tempColor.b, alpha);
            Gui.DrawTexture(new Rect(0f, 0f, Screen.width, Screen.height), crossfadeTexture);
        }

        private IEnumerator FadeInToOutRoutine(float fadeInTime, float afterInDelayTime, float fadeOutTime,
            CallBack? afterFadeInCallback, CallBack? afterFadeOutCallback)
        {
            yield return StartRoutine(Fade(true, fadeInTime, afterFadeInCallback));
            isFading = true;
            // Unscaled like the fades themselves, as the application's fade holds: a paused game must not keep the screen black.
            yield return new WaitRealSeconds(afterInDelayTime);
            isFading = false;
            yield return StartRoutine(Fade(false, fadeOutTime, afterFadeOutCallback));
        }

        private IEnumerator Fade(bool isFadeIn, float time, CallBack? fun)
        {
            tempColor = Gui.color;
            alpha = isFadeIn ? 0f : 1f;
            isFading = true;
            var end = time + Time.unscaledTime;
            while (true)
            {
                var remaining = time > 0f ? (end - Time.unscaledTime) / time : 0f;
                if (FadeCurve.Step(isFadeIn, remaining, ref alpha)) break;
                yield return WaitEndOfFrame.Instance;
            }
            isFading = false;
            fun?.Invoke();
        }
    }
}
