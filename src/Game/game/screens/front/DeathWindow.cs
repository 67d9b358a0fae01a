using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The survivor has died: the slot's day and the cause are shown and the death goes into the records at once;
/// its button leaves for the title and the slot list, wiping the slot.
/// </summary>
public class DeathWindow : UIWindowBase
{
    private const float FadeTime = 0.5f;

    // Cause: the picture in "BuildIcon", the dialogue row of its line, the word the record keeps.
    private static readonly Dictionary<DiedCause, (string sprite, string dialogue, string word)> s_causes = new()
    {
        [DiedCause.Asphyxia] = ("dist", "Utip10003", "窒息"),
        [DiedCause.Hunger] = ("dihu", "Utip10001", "饥饿"),
        [DiedCause.CaseFatality] = ("diil", "Utip10002", "病死"),
        [DiedCause.DieBattle] = ("diba", "Utip10004", "战死"),
        [DiedCause.Trap] = ("dixj", "Utip10006", "陷阱"),
    };

    public SpriteAtlas? BuildAtlas;

    /// <summary>The group the window fades by, the window's own.</summary>
    public CanvasGroup? Group;

    public override void OnOpen()
    {
        var game = GameManager.Instance;
        BuildAtlas = ResourceManager.Load<SpriteAtlas>("BuildIcon");
        AddOnClickListener("DeathBtn", OnDeathBtnClick);
        var day = Prefs.GetInt(game.ArchiveName);
        SetText("SurvivalDayText", day.ToString(CultureInfo.InvariantCulture));
        var word = "";
        if (s_causes.TryGetValue(game.PlayerData.DiedCause, out var cause))
        {
            GetImage("DeathCauseImage").sprite = BuildAtlas?.GetSprite(cause.sprite);
            SetText("DeathCauseText", DataGenerateManager<DialogTableGenerate>.GetData(cause.dialogue).m_Des ?? "");
            word = cause.word;
        }
        game.DeathRecordData.SetValue(new DeathRecord { DayNumber = day + 1, Death = word });
    }

    /// <summary>Leaves the game for the title, which opens the slot list; the slot is wiped on the way.</summary>
    public void OnDeathBtnClick(InputUIOnClickEvent e)
    {
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.IsOpenArchiveWindow = true;
        GameExit.FadeToTitle();
        GameExit.CloseScreensAndWipe();
        CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Fade(0f, 1f, () => l_animComplete(this, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Fade(Group ? Group!.alpha : 1f, 0f, () => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    private void Fade(float from, float to, Action done)
    {
        AnimSystem.CustomMethodToFloat(SetAlpha, from, to, FadeTime, callBack: _ => done());
    }

    private void SetAlpha(float alpha)
    {
        if (Group) Group!.alpha = alpha;
    }
}
