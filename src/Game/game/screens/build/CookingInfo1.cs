using Engine;

namespace Game;

/// <summary>A material or product cell of a recipe row; a held press shows the item's tip in the window.</summary>
public class CookingInfo1 : PressTipCell
{
    public Image? Icon;

    /// <summary>The amount shown under the icon.</summary>
    public Text? Amount;

    [NonSerialized] public CookingWindow? CookingWindow;

    /// <summary>A material cell: held and needed, the held amount in red while short. True when short.</summary>
    public bool SetValuer(CookingWindow cooking, ItemTableGenerate item, Sprite? icon, int haveNum, int needNum)
    {
        Fill(cooking, item, icon);
        var shortOf = haveNum < needNum;
        if (Amount)
            Amount!.text = (shortOf ? "<color=#DC3300>" : "<color=#F2EEB4>") + haveNum.ToString(System.Globalization.CultureInfo.InvariantCulture)
                           + "</color> <color=#464C15>/ " + needNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
        return shortOf;
    }

    /// <summary>A product cell: the amount one job gives.</summary>
    public void SetValuer(CookingWindow cooking, ItemTableGenerate item, Sprite? icon, int num)
    {
        Fill(cooking, item, icon);
        if (Amount) Amount!.text = "x" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Fill(CookingWindow cooking, ItemTableGenerate item, Sprite? icon)
    {
        if (Icon) Icon!.sprite = icon;
        ItemTable = item;
        CookingWindow = cooking;
    }

    protected override void ShowTip(Vector3 worldPoint, ItemTableGenerate item)
    {
        if (CookingWindow) CookingWindow!.ShowTips(worldPoint.x, worldPoint.y, worldPoint.z, item);
    }

    protected override void HideTip()
    {
        if (CookingWindow) CookingWindow!.HideTips();
    }
}
