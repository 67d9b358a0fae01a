using System.Globalization;
using Engine;

namespace Game;

/// <summary>One material slot of the airship's repair panel: the item's icon and held over needed.</summary>
public class RepairItem
{
    public SceneObject gameobject;
    public Image? Icon;
    public Text? Value;
    public SpriteAtlas? ItemIcon;

    public RepairItem(SceneObject slot)
    {
        gameobject = slot;
        ItemIcon = ResourceManager.Load<SpriteAtlas>("ItemIcon");
        Icon = slot.transform.Find("Icon")?.GetComponent<Image>();
        Value = slot.transform.Find("Num")?.GetComponent<Text>();
    }

    /// <summary>Fills the slot for a material: red while the camp holds too little, green once it holds enough.</summary>
    public void InitData(string itemId, int count)
    {
        var id = itemId.Replace("\"", "");
        var row = DataGenerateManager<ItemTableGenerate>.GetData(id);
        if (Icon) Icon!.sprite = ItemIcon?.GetSprite(row.m_Icon ?? id);
        var held = CostCells.Building.Held(id);
        var format = held < count ? "<color=#B9382C>{0}</color>/{1}" : "<color=#608100>{0}</color>/{1}";
        if (Value) Value!.text = string.Format(CultureInfo.InvariantCulture, format, held, count);
    }
}
