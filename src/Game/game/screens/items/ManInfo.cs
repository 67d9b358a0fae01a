/*
 * Shows one follower kind with its name, count and icon, and handles the tap that assigns it. Init
 * must run before a tap can assign anything, since OnClick works from the row, count and slot
 * index it stores.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>One trained kind in the backpack's follower list: a tap makes one of them follow in the slot being filled.</summary>
public class ManInfo : Behaviour
{
    public Image? BG;
    public Text? ManCount;
    public Text? ManName;
    public Image? Icon;
    [NonSerialized] public BackpackWindow? backpackWindow;
    public SpriteAtlas? BackpackAtlas;
    [NonSerialized] public ItemTableGenerate? itemTable;
    public int index;
    public int count;

    protected override void Awake()
    {
        // SetSprite skips its work while this atlas is null, so Init needs Awake to have run for
        // the pictures to change.
        BackpackAtlas = SpriteAtlas.Load("BackPackUI");
        GetComponent<Button>()?.onClick.AddListener(OnClick);
    }

    public void Init(string itemId, int count, BackpackWindow window, int index, bool isChoose)
    {
        backpackWindow = window;
        this.index = index;
        // The count as it was at Init; a tap doesn't change it here.
        this.count = count;
        itemTable = DataGenerateManager<ItemTableGenerate>.GetData(itemId);
        if (ManName) ManName!.text = LanguageManager.GetContentOr($"Item_{itemTable.m_key}_Name", itemTable.m_Name ?? "");
        if (ManCount) ManCount!.text = count.ToString(CultureInfo.InvariantCulture);
        SetSprite(Icon, itemTable.m_Icon ?? "");
        SetSprite(BG, "adbg2");
    }

    public void OnClick()
    {
        SetSprite(BG, "adbg1");
        if (backpackWindow) backpackWindow!.SetActive("Command", false);
        // The highlight and the closing of the Command object above happen even when nobody can
        // follow. Past this point at least one must be left and the slot must be 1 or 2.
        if (count < 1 || index is not (1 or 2) || itemTable is null) return;
        var game = GameManager.Instance;
        if (index == 1) game.PlayerData.man1Key = itemTable.m_key;
        else game.PlayerData.man2Key = itemTable.m_key;
        game.ManData.SetValue(itemTable.m_key, -1);
        // The item's m_UseNum doubles as its buff key; a key missing from the buff table means the
        // follower brings no buff.
        var buffKey = itemTable.m_UseNum ?? "";
        if (!DataGenerateManager<BuffTableGenerate>.GetDataTable().ContainsKey(buffKey)) return;
        var buff = DataGenerateManager<BuffTableGenerate>.GetData(buffKey);
        // Effect types and parameters pair up by position, and the shorter array ends the loop.
        for (var i = 0; i < buff.m_EffectType.Length && i < buff.m_effectParam1.Length; i++)
            game.BackpackData.AddPerproty(buff.m_EffectType[i].ToString(CultureInfo.InvariantCulture), buff.m_effectParam1[i]);
    }

    private void SetSprite(Image? image, string sprite)
    {
        if (image && BackpackAtlas is not null) image!.sprite = BackpackAtlas.GetSprite(sprite);
    }
}
