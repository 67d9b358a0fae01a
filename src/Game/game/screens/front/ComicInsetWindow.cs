using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The four-page story that opens a new game. The game stands still while it shows; leaving it, by the last page or
/// by skipping, lets the game run and starts the tutorial's first task.
/// </summary>
public class ComicInsetWindow : UIWindowBase
{
    private const string FirstTask = "1";
    private const string FirstTaskRow = "A00001";
    private const float FadeTime = 0.5f;
    private const int LastPage = 3;

    /// <summary>Page turns are taken only while no page moves.</summary>
    public bool IsClick = true;

    /// <summary>The last page shown, 0 to 3.</summary>
    public int Index;

    public float AnimTime = 0.8f;

    // The page tween writes into a page of this window; it has no object of its own to end with, so the window ends it.
    private AnimData? m_pageAnim;

    public override void OnOpen()
    {
        GameManager.Instance.Begin = false;
        InitEvent();
    }

    public override void OnRefresh()
    {
    }

    public void InitEvent()
    {
        AddOnClickListener("NextPage", OnNextClick);
        AddOnClickListener("PreviousPage", OnUpClick);
        AddOnClickListener("JumpOver", OnJumpOverClick);
    }

    public void OnNextClick(InputUIOnClickEvent e)
    {
        if (!IsClick) return;
        GameManager.Instance.ClickButtonSFX();
        if (Index == LastPage) CloseAndDestroy();
        else AnimNext();
    }

    public void OnUpClick(InputUIOnClickEvent e)
    {
        if (!IsClick) return;
        GameManager.Instance.ClickButtonSFX();
        AnimUp();
    }

    public void OnJumpOverClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        CloseAndDestroy();
    }

    public void AnimNext()
    {
        IsClick = false;
        Index++;
        m_pageAnim = AnimSystem.CustomMethodToFloat(SetAmount, 0f, 1f, AnimTime, callBack: _ =>
        {
            IsClick = true;
            SetPages(Index + 1);
        });
    }

    public void AnimUp()
    {
        if (Index == 0) return;
        IsClick = false;
        m_pageAnim = AnimSystem.CustomMethodToFloat(SetAmount, 1f, 0f, AnimTime, callBack: _ =>
        {
            IsClick = true;
            SetPages(Index);
            Index = Math.Max(0, Index - 1);
        });
    }

    public void SetAmount(float value) => Page(Index).fillAmount = value;

    public void SetPages(int page) => SetText("Pages", string.Format(CultureInfo.InvariantCulture, "{0} / 4", page));

    /// <summary>Moves pages 2 to 4 one screen width to the right, for a sliding layout.</summary>
    public void InitComic()
    {
        for (var page = 1; page <= LastPage; page++)
            GetRectTransform(page.ToString(CultureInfo.InvariantCulture)).anchoredPosition = new Vector2(Screen.width, 0f);
    }

    // The window fades out page by page: the pages a whole page lies over would show through it.
    private void HideCoveredPages()
    {
        var top = 0;
        for (var page = 0; page <= LastPage; page++)
            if (Page(page).fillAmount >= 1f) top = page;
        for (var page = 0; page < top; page++) Page(page).sceneObject.SetActive(false);
    }

    private Image Page(int page) => GetImage(page.ToString(CultureInfo.InvariantCulture));

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        if (m_pageAnim is not null)
        {
            AnimSystem.StopAnim(m_pageAnim);
            m_pageAnim = null;
        }
        HideCoveredPages();
        var game = GameManager.Instance;
        game.Begin = true;
        if (game.GuideData is { } guide && !guide.Tasks.ContainsKey(FirstTask)) GuideTask.Start(guide, FirstTaskRow);
        AnimSystem.UguiAlpha(sceneObject, null, 0f, FadeTime, callBack: _ => l_animComplete(this, l_callBack, objs));
        yield break;
    }
}
