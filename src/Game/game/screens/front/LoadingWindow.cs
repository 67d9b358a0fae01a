using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The loading screen opened first by a game: the clock holds for its timed bar while the slot loads, then the main
/// screen takes over; as it leaves, play begins: the joystick screen and the natives overlay, the game music, and
/// in a continued game the tutorial tasks whose world objects the save does not keep are set back to their start,
/// a new one opens with the comic, whose end begins the story.
/// </summary>
public class LoadingWindow : UIWindowBase
{
    public const float LoadTime = 3f;
    private const string GameMusic = "Sou10001";
    private const string FirstTask = "1";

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

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        BeginPlay();
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    private void HandOver()
    {
        UIManager.OpenUIWindow(nameof(MainUiWindow));
        CloseAndDestroy();
    }

    private static void BeginPlay()
    {
        UIManager.OpenUIWindow(nameof(JoystickWindow));
        UIManager.OpenUIWindow(nameof(AboriginalNativesWindow));
        var music = DataGenerateManager<SoundTableGenerate>.GetData(GameMusic);
        AudioPlayManager.PlayMusic2D(music.m_Resource ?? "", music.m_Type, 1f, true, 0.5f, 0f);
        var game = GameManager.Instance;
        // A new game opens with the comic of how the survivor came down; its end starts the story.
        if (game.GuideData.HasTask(FirstTask)) Resume(game);
        else UIManager.OpenUIWindow(nameof(ComicInsetWindow));
    }

    /// <summary>
    /// A continued game runs at once. Tasks 3, 6 and 7 go back to their first steps, which place the tutorial's plant,
    /// drop its items and bring its monster again; task 6 only from the step where its items lie on the ground.
    /// </summary>
    private static void Resume(GameManager game)
    {
        game.Begin = true;
        var guide = game.GuideData;
        Restart(guide, "3", "Task00301", "Task00302", _ => true);
        Restart(guide, "6", "Task00601", "Task00602", task => task.CurGuideID == "Task00602");
        Restart(guide, "7", "Task00701", null, _ => true);
    }

    // A null next step keeps the one the task stored.
    private static void Restart(GuideData guide, string id, string step, string? next, Func<FGuideData, bool> when)
    {
        if (!guide.Tasks.TryGetValue(id, out var task) || task.IsOver || !when(task)) return;
        task.CurGuideID = step;
        if (next is not null) task.NextGuideID = next;
        guide.SetGuide(task);
    }
}
