using System.Globalization;

namespace Game;

/// <summary>
/// The loading screen opened first by a game: the game waits while its timed bar runs, then the main screen
/// and the joystick screen take over.
/// </summary>
public class LoadingWindow : UIWindowBase
{
    public const float LoadTime = 3f;
    private const string StoryTask = "1";
    private const string StoryStart = "A00001";

    public override void OnOpen()
    {
        AnimSystem.CustomMethodToFloat(SetAmount, 0f, 1f, LoadTime, callBack: _ => HandOver());
        GameManager.Instance.Begin = false;
    }

    public void SetAmount(float value)
    {
        GetImage("ProgressBar").fillAmount = value;
        SetText("Percent", string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(value * 100)));
    }

    private void HandOver()
    {
        UIManager.OpenUIWindow(nameof(MainUiWindow));
        UIManager.OpenUIWindow(nameof(JoystickWindow));
        UIManager.OpenUIWindow(nameof(AboriginalNativesWindow));
        CloseAndDestroy();
        StartStory();
    }

    /// <summary>A slot that has not met the story yet starts it at its first step.</summary>
    private static void StartStory()
    {
        var guide = GameManager.Instance.GuideData;
        if (!guide.HasTask(StoryTask)) GuideTask.Start(guide, StoryStart);
    }
}
