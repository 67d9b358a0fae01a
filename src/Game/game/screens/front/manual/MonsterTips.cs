/*
 * Fills the monster detail panel from one handbook row, which supplies the text, the icon name and
 * the drop ids, after ResItem has made the panel active.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>The detail of a monster: where and when it roams and what it drops.</summary>
public class MonsterTips : ManualTips
{
    private const string Detail = "所在：{0}\n时间：{1}";

    public override void InitTips(string manualKey, SpriteAtlas? atlas)
    {
        // A panel still showing another monster would keep surplus cells: three drops followed by
        // one would leave two old icons.
        HideCells();
        var row = DataGenerateManager<ManualTableGenerate>.GetData(manualKey);
        if (Name) Name!.text = ResItem.ManualName(row);
        if (Icon) Icon!.sprite = atlas?.GetSprite(row.m_Icon ?? "");
        if (des) des!.text = string.Format(CultureInfo.InvariantCulture, Detail, Places(row), row.m_key2);
        ShowItems(manualKey, row.m_key3, MainItems);
    }

    public override void OnBtnClick() => sceneObject.SetActive(false);
}
