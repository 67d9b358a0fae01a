/*
 * Fills one reusable handbook cell and answers its tap. ManualPage.Fill calls InitItem with a
 * table row, its type and the page; the cell keeps the key, type, page and atlas because a later
 * tap works from those. OnPointerClick picks the page component by type, shows its Tips panel and
 * has the panel load the entry.
 */
using Engine;

namespace Game;

/// <summary>One handbook entry: its icon and name; a tap opens its page's detail panel.</summary>
public class ResItem : Behaviour, IPointerClickHandler
{
    private static readonly Dictionary<ManualType, string> s_atlases = new()
    {
        [ManualType.Collection] = "CollectionIcon",
        [ManualType.Monster] = "MonsterIcon",
        [ManualType.Equip] = "ItemIcon",
    };

    public Image? Icon;
    public Text? Name;
    /// <summary>The mark of equipment the survivor wears or wields.</summary>
    public Image? isHave;
    [NonSerialized] public SpriteAtlas? resAtlas;
    [NonSerialized] public string? manualKey;
    [NonSerialized] public SceneObject? obj;
    [NonSerialized] public ManualType ManualType;

    public void InitItem(ManualTableGenerate manual, int type, SceneObject page)
    {
        ManualType = (ManualType)type;
        manualKey = manual.m_key;
        obj = page;
        // A type without an atlas stops here, before the icon, name and mark are set;
        // OnPointerClick has no case for it either.
        if (!s_atlases.TryGetValue(ManualType, out var atlas)) return;
        resAtlas = SpriteAtlas.Load(atlas);
        if (Icon) Icon!.sprite = resAtlas.GetSprite(manual.m_Icon ?? "");
        if (Name) Name!.text = ManualName(manual);
        // Set on every fill, hidden or shown, because a reused cell may still carry the mark of an
        // earlier row.
        if (isHave) isHave!.sceneObject.SetActive(ManualType == ManualType.Equip && InUse(manual.m_RelationId));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!obj || manualKey is null) return;
        switch (ManualType)
        {
            case ManualType.Collection when obj!.GetComponent<BaseCon>() is { Tips: { } tips }:
                // The panel is activated before it is filled: its Awake, run on the first
                // activation, loads the item atlas that InitTips takes the item icons from.
                tips.SetActive(true);
                tips.GetComponent<BaseTips>()?.InitTips(manualKey, resAtlas);
                break;
            case ManualType.Monster when obj!.GetComponent<MonsterCon>() is { Tips: { } tips }:
                tips.SetActive(true);
                tips.GetComponent<MonsterTips>()?.InitTips(manualKey, resAtlas);
                break;
            case ManualType.Equip when obj!.GetComponent<EquipCon>() is { Tips: { } tips }:
                tips.SetActive(true);
                // Equipment is looked up by the item id in the row's relation, not by the handbook
                // key that the other two panels take.
                tips.GetComponent<ItemTips>()?.InitTips(DataGenerateManager<ManualTableGenerate>.GetData(manualKey).m_RelationId ?? "");
                break;
        }
    }

    /// <summary>The entry's name in the chosen language, or as the table writes it.</summary>
    public static string ManualName(ManualTableGenerate manual) => LanguageManager.GetContentOr($"Manual_{manual.m_key}_Name", manual.m_Name ?? "");

    // Held equipment is "id_serial"; the handbook names the id alone. Outside a game nobody holds anything.
    private static bool InUse(string? relationId)
    {
        var data = (PlayerData?)GameManager.Instance.PlayerData;
        return data is not null && (IsOf(data.CurEquipItem, relationId) || IsOf(data.CurWeaponItem, relationId));
    }

    /// <summary>
    /// A goodsId of "12_3" matches the relation id "12" but not "1", since the whole part before
    /// the first underscore is compared; a null item or an empty id matches nothing.
    /// </summary>
    private static bool IsOf(Item? item, string? relationId)
        => item?.goodsId is { Length: > 0 } id && id.Split('_')[0] == relationId;
}
