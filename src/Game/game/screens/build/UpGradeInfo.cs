using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One requirement row of the building bar's popup: the item's icon and name and how much of it the camp holds over
/// how much is needed, the held amount in red while it is short.
/// </summary>
public class UpGradeInfo
{
    /// <summary>A requirement cell that names nothing.</summary>
    public const string NoEntry = "0";

    private const string AtlasName = "ItemIcon";
    private const string ShortColour = "#FF8972";

    private static SpriteAtlas? s_atlas;

    private readonly SceneObject m_row;
    private readonly Image? m_icon;
    private readonly Text? m_name;
    private readonly Text? m_text;

    public UpGradeInfo(SceneObject row)
    {
        m_row = row;
        m_icon = row.transform.Find("Icon")?.GetComponent<Image>();
        m_name = row.transform.Find("Name")?.GetComponent<Text>();
        m_text = row.transform.Find("Text")?.GetComponent<Text>();
        s_atlas ??= ResourceManager.Load<SpriteAtlas>(AtlasName);
    }

    public SceneObject gameObject => m_row;

    /// <summary>How much of an item the camp counts towards a building: the population, or goods carried and stored.</summary>
    public static int Held(string itemID)
    {
        var game = GameManager.Instance;
        if (itemID == GameManager.PeopleKey) return game.PlayerData.Population;
        var carried = game.BackpackData.Items().Where(p => ItemKey.TablePart(p.Key) == itemID).Sum(p => p.Value.goodsCount);
        return carried + game.WarehouseData.GetItemNum(itemID);
    }

    public void InitData(string itemID, int num)
    {
        var row = DataGenerateManager<ItemTableGenerate>.GetData(itemID);
        if (m_icon) m_icon!.sprite = s_atlas?.GetSprite(row.m_Icon ?? itemID);
        if (m_name) m_name!.text = TableText.Of(row.m_Tid, row.m_Name);
        var held = Held(itemID);
        var shown = held.ToString(CultureInfo.InvariantCulture);
        if (held < num) shown = "<color=" + ShortColour + ">" + shown + "</color>";
        if (m_text) m_text!.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, num);
        m_row.SetActive(true);
    }
}
