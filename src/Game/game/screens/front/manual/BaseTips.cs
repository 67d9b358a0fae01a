using System.Globalization;
using Engine;

namespace Game;

/// <summary>The detail of a collectable: where and when it grows, what gathering gives and what destroying it gives.</summary>
public class BaseTips : ManualTips
{
    private const string Detail = "所在：{0}\n季节：{1}";
    private const string Destroyable = "销毁所得";
    private const string NotDestroyable = "不可销毁物品";

    public Text? delectText;
    public List<SceneObject?> DelectItems = new();

    public override void InitTips(string manualKey, SpriteAtlas? atlas)
    {
        // The panel may stay shown from the entry before: its cells go first.
        HideCells();
        var row = DataGenerateManager<ManualTableGenerate>.GetData(manualKey);
        var collectable = DataGenerateManager<CollectionTableGenerate>.GetData(row.m_RelationId);
        if (Name) Name!.text = collectable.m_Name ?? "";
        if (Icon) Icon!.sprite = atlas?.GetSprite(collectable.m_SourcesCol ?? "");
        if (des) des!.text = string.Format(CultureInfo.InvariantCulture, Detail, Places(row), row.m_key2);
        ShowItems(manualKey, row.m_key3, MainItems);
        var yields = row.m_key4.Where(id => id != "0").ToList();
        if (delectText) delectText!.text = yields.Count == 0 ? NotDestroyable : Destroyable;
        ShowItems(manualKey, yields, DelectItems);
    }

    public override void OnBtnClick()
    {
        GameManager.Instance.ClickButtonSFX();
        sceneObject.SetActive(false);
    }

    protected override void HideCells()
    {
        base.HideCells();
        Hide(DelectItems);
    }
}
