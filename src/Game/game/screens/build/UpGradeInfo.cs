using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One requirement row of the building bar's popup: the item's icon and name and how much of it the camp holds over
/// how much is needed, the held amount in red while it is short. It counts as the badge and the payment do.
/// </summary>
public class UpGradeInfo
{
    /// <summary>A requirement cell that names nothing.</summary>
    public const string NoEntry = "0";

    private const string AtlasName = "ItemIcon";
    private const string ShortColour = "#FF8972";

    public SceneObject gameobject;
    public Image? Icon;
    public Text? Name;
    public Text? Text;
    public SpriteAtlas? ItemAtlas;

    public UpGradeInfo(SceneObject row)
    {
        gameobject = row;
        ItemAtlas = ResourceManager.Load<SpriteAtlas>(AtlasName);
        Icon = Utils.FindBehaviour<Image>(row.transform, "Icon");
        Name = Utils.FindBehaviour<Text>(row.transform, "Name");
        Text = Utils.FindBehaviour<Text>(row.transform, "Text");
    }

    public SceneObject gameObject => gameobject;

    public void InitData(string itemID, int num)
    {
        var row = DataGenerateManager<ItemTableGenerate>.GetData(itemID);
        if (Icon) Icon!.sprite = ItemAtlas?.GetSprite(row.m_Icon ?? itemID);
        var held = CostCells.Building.Held(itemID);
        var format = held < num ? "<color=" + ShortColour + ">{0}</color>/{1}" : "{0}/{1}";
        if (Text) Text!.text = string.Format(CultureInfo.InvariantCulture, format, held, num);
        if (Name) Name!.text = TableText.Of(row.m_Tid, row.m_Name);
        gameobject.SetActive(true);
    }
}
