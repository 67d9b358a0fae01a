/*
 * Runs the sub-tab buttons of a handbook page. Start loads the button atlas and selects tab 0;
 * OnBtnClick restyles the buttons in btnList and calls the subclass's InitItem, which refills the
 * page's cells through Fill.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>A handbook page with sub-tabs: the chosen one reads dark on its lit button and lists its rows.</summary>
public abstract class ManualTabPage : ManualPage
{
    private const string TabAtlas = "WarehouseBtnIcon";
    private const string ChosenSprite = "IHbu1";
    private const string OtherSprite = "IHbu2";
    private const string ChosenLabel = "<color=#6D5200>{0}</color>";
    private const string OtherLabel = "<color=#E0DBA8>{0}</color>";

    public List<Button?> btnList = new();
    public SpriteAtlas? BtnAtlas;

    protected override void Start()
    {
        // The atlas has to be loaded before the first selection, which takes its button sprites
        // from it.
        BtnAtlas = SpriteAtlas.Load(TabAtlas);
        OnBtnClick(0);
    }

    public void OnBtnClick(int index)
    {
        GameManager.Instance.ClickButtonSFX();
        for (var i = 0; i < btnList.Count; i++)
        {
            if (btnList[i] is not { } button || !button) continue;
            var chosen = i == index;
            if (button.transform.childCount > 0 && button.transform.GetChild(0).GetComponent<Text>() is { } label)
                label.text = string.Format(CultureInfo.InvariantCulture, chosen ? ChosenLabel : OtherLabel, SubTabName(i));
            if (button.GetComponent<Image>() is { } image) image.sprite = BtnAtlas?.GetSprite(chosen ? ChosenSprite : OtherSprite);
            // The rows change only when the loop reaches a live button at this index; an index
            // outside btnList, or one with an empty slot, leaves the list as it was.
            if (chosen) InitItem(index);
        }
    }

    public abstract void InitItem(int index);

    /// <summary>The label of sub-tab <paramref name="index"/>.</summary>
    protected abstract string? SubTabName(int index);
}
