/*
 * Once Init has subscribed it outside release mode, each application update adds a frame to the
 * current window, and the profile GUI draws the rate of the last closed one.
 */
using Engine;

namespace Game;

/// <summary>Frames per second over half-second windows of unscaled time, so it keeps measuring while the game is paused.</summary>
public sealed class FPSCounter
{
    public const float calcRate = 0.5f;

    private int frameCount;
    private float rateDuration;
    private int fps;

    public int Fps => fps;

    /// <summary>
    /// Call once per instance: a second call would subscribe again and count each frame twice.
    /// </summary>
    public void Init()
    {
        if (ApplicationManager.AppMode == AppMode.Release) return;
        ApplicationManager.s_OnApplicationUpdate += Update;
        DevelopReplayManager.s_ProfileGUICallBack += OnGUI;
    }

    public void Update() => Tick(Time.unscaledDeltaTime);

    internal void Tick(float unscaledSeconds)
    {
        frameCount++;
        rateDuration += unscaledSeconds;
        // Strictly greater, so the divisor is above zero: frames of 0.25 s close the window at the
        // third, 3 / 0.75 = 4.
        if (rateDuration > calcRate)
        {
            fps = (int)(frameCount / rateDuration);
            frameCount = 0;
            rateDuration = 0f;
        }
    }

    /// <summary>
    /// Leaves the subscriptions in place; the rate reads 0 until a window closes.
    /// </summary>
    public void Reset()
    {
        frameCount = 0;
        rateDuration = 0f;
        fps = 0;
    }

    private void OnGUI()
        => GuiLayout.Label("<color=#FF0000>FPS: " + fps.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>", new GuiStyle { fontSize = 50 });
}
