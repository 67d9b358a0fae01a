/*
 * Fills one reusable panel with the details of an item, by one of two ways in: InitGoods for a
 * unit or stack from the backpack, InitTips for a bare item table key. Both stop the light
 * countdown, load the atlases, look up the item row and let ShowRow set the goods type, which then
 * decides between description and property rows. InitGetWay finishes both by drawing the source
 * building. OnUseClick later acts on the Item and type left by the last fill, so those fields must
 * match what is on screen.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The detail panel of one item: icon, name, description or property rows, the count, durability, oxygen or light
/// line, the building that yields it and, for a unit in the backpack, the button that uses, eats, equips or
/// unequips it.
/// </summary>
public class ItemTips : Behaviour
{
    public const string BuildAtlasName = "BuildIcon";
    /// <summary>
    /// The value of m_ByBuild that means no building yields the item; a null m_ByBuild is treated
    /// the same way.
    /// </summary>
    private const string NoBuilding = "0";
    private const string NoBuildingSprite = "Share_BG1";
    private const string UseSound = "Sou20308";
    /// <summary>
    /// Weapon or Equip goods with this item type get a description and one status line in place of
    /// property rows, and their use button is hidden.
    /// </summary>
    private const int SupplyType = 303;

    /// <summary>
    /// Item keys that pick the status line of a supply: tanks show an oxygen percentage, the lights
    /// below show a time, and supplies in neither set show durability.
    /// </summary>
    private static readonly HashSet<string> s_tanks = ["Amg303000", "Amg303007", "Amg303008", "Amg303009"];
    private static readonly HashSet<string> s_lights = ["Amg303010", "Amg303011", "Amg303012"];

    public Image? Icon;
    public Text? nameText;
    public Text? NumText;
    public Button? UseBtn;
    public Text? UseText;
    public Button? CancleBtn;
    public Button? CancleBg;
    public Text? Content;
    public SceneObject? PropertyCon;
    public List<SceneObject?> PropertyList = new();
    /// <summary>
    /// Way-to-get pictures; the code here fills and reads the first entry alone.
    /// </summary>
    public List<Image?> GetList = new();
    public SceneObject? goodTips;
    public Text? goodTipName;

    [NonSerialized] public SpriteAtlas? GoodsAtlas;
    [NonSerialized] public SpriteAtlas? BuildAtlas;
    /// <summary>
    /// Set by ShowRow from the item row, so it is valid only after a fill that found its row.
    /// </summary>
    [NonSerialized] public GoodsType type;
    /// <summary>
    /// The unit or stack on show, or null when the panel was filled from a table key; OnUseClick
    /// relies on that null to leave the backpack alone.
    /// </summary>
    [NonSerialized] public Item? Item;
    [NonSerialized] public BackpackWindow? BackpackWindow;
    [NonSerialized] public ItemTableGenerate? itemTable;

    /// <summary>
    /// Handle of the running light countdown, or null. Both fills and OnDisable stop it through
    /// this handle.
    /// </summary>
    private Routine? m_lightRefresh;

    /// <summary>The tips panel made last.</summary>
    public static ItemTips? Instance { get; private set; }

    private static GameManager Game => GameManager.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        // Listeners are added on enable and taken off on disable in matching pairs, so reopening
        // the panel does not make one press fire twice.
        UseBtn?.onClick.AddListener(OnUseClick);
        CancleBtn?.onClick.AddListener(OnCancel);
        CancleBg?.onClick.AddListener(OnCancel);
    }

    protected override void OnDisable()
    {
        StopLightRefresh();
        UseBtn?.onClick.RemoveListener(OnUseClick);
        CancleBtn?.onClick.RemoveListener(OnCancel);
        CancleBg?.onClick.RemoveListener(OnCancel);
    }

    protected override void OnDestroy()
    {
        // A newer panel may have taken over Instance in its own Awake, so an older one being
        // destroyed must not clear it.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Fills the panel for a unit in the backpack. A weapon or armour shows its record as it is now: durability wears
    /// between the changes that rebuild the grid's stacks.
    /// </summary>
    public void InitGoods(Item item, BackpackWindow window)
    {
        // Must come before the new text: a countdown left from the previous light would go on
        // overwriting NumText with its seconds.
        StopLightRefresh();
        // Only keys that ItemKey counts as units are looked up again. When the backpack no longer
        // holds the id, the item passed in is shown as it is.
        if (ItemKey.IsUnit(item.goodsType) && item.goodsId is not null && Game.BackpackData.Items().TryGetValue(item.goodsId, out var held)) item = held;
        BackpackWindow = window;
        Item = item;
        LoadAtlases();
        itemTable = ItemRows.Item(item.goodsId);
        if (itemTable is null) return;
        ShowRow(itemTable);
        SetText(Content, ItemRows.Des(itemTable));
        // The panel is reused, and an earlier fill may have hidden the button; the cases below
        // hide it again for goods that can't be used from here.
        SetShown(UseBtn, true);
        switch (type)
        {
            case GoodsType.Base:
                SetText(UseText, ItemRows.Ui("UI_Item_Use"));
                SetText(NumText, Count(item.goodsCount));
                SetShown(UseBtn, false);
                ShowDescription(true);
                break;
            case GoodsType.Food:
                SetText(UseText, ItemRows.Ui("UI_Item_Eat"));
                SetText(NumText, Count(item.goodsCount));
                ShowDescription(true);
                break;
            // The guard makes the order of cases matter: real gear stops here, and supplies fall
            // through to the unguarded Weapon or Equip case below.
            case GoodsType.Weapon or GoodsType.Equip when item.itemType != SupplyType:
                ShowDescription(false);
                SetShown(UseBtn, true);
                // useType true means the unit is worn now, so the button offers to take it off;
                // OnUseClick branches on the same flag.
                SetText(UseText, ItemRows.Ui(item.useType ? "UI_Item_Unload" : "UI_Item_Wear"));
                SetText(NumText, Durability(item.persistence, itemTable.m_key));
                InitProperty(itemTable.m_key);
                break;
            case GoodsType.Weapon or GoodsType.Equip:
                SetText(UseText, ItemRows.Ui("UI_Item_Use"));
                SupplyLine(item, itemTable);
                SetShown(UseBtn, false);
                ShowDescription(true);
                break;
        }
        InitGetWay();
    }

    /// <summary>Fills the panel for an item table key, without buttons.</summary>
    public void InitTips(string key)
    {
        StopLightRefresh();
        // Clearing Item keeps a later press from acting on the unit shown before.
        Item = null;
        itemTable = ItemRows.Item(key);
        LoadAtlases();
        if (itemTable is null) return;
        ShowRow(itemTable);
        SetShown(Content, false);
        SetShown(UseBtn, false);
        SetShown(CancleBtn, false);
        if (type is GoodsType.Weapon or GoodsType.Equip)
        {
            if (itemTable.m_ItemType == SupplyType)
            {
                SetText(UseText, ItemRows.Ui("UI_Item_Use"));
                // A table key has no unit behind it, so full values stand in: 100 for oxygen or
                // durability, and the row's own m_UseNum for a light.
                SetText(NumText, s_tanks.Contains(itemTable.m_key) ? ItemRows.Ui("UI_Item_Oxygen", 100)
                    : s_lights.Contains(itemTable.m_key) ? ItemRows.Ui("UI_Item_LightTime", itemTable.m_UseNum)
                    : ItemRows.Ui("UI_Item_Durability", 100));
                SetText(Content, ItemRows.Des(itemTable));
                // Shows Content again, which was hidden above for goods that have no description
                // here.
                ShowDescription(true);
            }
            else
            {
                ShowDescription(false);
                SetText(NumText, ItemRows.Ui("UI_Item_Durability", 100));
                InitProperty(itemTable.m_key);
            }
        }
        InitGetWay();
    }

    /// <summary>Uses, eats, equips or unequips the unit shown, then closes the panel.</summary>
    public void OnUseClick()
    {
        var backpack = Game.BackpackData;
        var key = Item?.goodsId;
        // The unit may have left the backpack while the panel was open; then the press only plays
        // the click and closes.
        if (key is not null && backpack.Items().ContainsKey(key))
        {
            switch (type)
            {
                case GoodsType.Base or GoodsType.Food:
                    backpack.UseItem(key);
                    GameManager.PlaySoundRow(UseSound);
                    if (GuideTask.IsAt(Game.GuideData, "4", "Task00404") || GuideTask.IsAt(Game.GuideData, "4", "Task00406"))
                        AdvanceAfterUse("4");
                    break;
                case GoodsType.Weapon or GoodsType.Equip:
                    Game.ClickButtonSFX();
                    // The backpack changes first, so that the window refresh and the RefreshWeapon
                    // event below read the new state.
                    if (Item!.useType) backpack.CancleItem(key);
                    else backpack.UseItem(key);
                    if (BackpackWindow) BackpackWindow!.RefreshWeapon();
                    GlobalEvent.DispatchEvent(UIEventType.RefreshWeapon);
                    if (GuideTask.IsAt(Game.GuideData, "6", "Task00606")) AdvanceAfterUse("6");
                    break;
            }
        }
        Game.ClickButtonSFX();
        if (BackpackWindow && BackpackWindow!.HaveObject("ItemTips")) BackpackWindow.GetGameObject("ItemTips").SetActive(false);
    }

    /// <summary>Shows each property of the equipment row in its own row; the rows beyond are hidden.</summary>
    public void InitProperty(string equipId)
    {
        var equip = ItemRows.Equip(equipId);
        // Types and values are parallel arrays, and the shorter one sets the limit: three types
        // with two values give two rows.
        var count = equip is null ? 0 : Math.Min(equip.m_BaseType.Length, equip.m_BaseNum.Length);
        for (var i = 0; i < PropertyList.Count; i++)
        {
            var row = PropertyList[i];
            if (!row) continue;
            // Rows past the count are switched off, because they may still show the properties of
            // an earlier item.
            row!.SetActive(i < count);
            if (i < count) new PropertyItem(row).InitData(equip!.m_BaseType[i], equip.m_BaseNum[i]);
        }
    }

    /// <summary>The first way-to-get picture: the building that yields the item, or the plain picture when none does.</summary>
    public void InitGetWay()
    {
        var picture = GetList.Count > 0 ? GetList[0] : null;
        if (!picture || itemTable is null) return;
        var build = itemTable.m_ByBuild ?? NoBuilding;
        // A building key leads to its build row, whose m_IconImg names the sprite in the building
        // atlas.
        picture!.sprite = build == NoBuilding
            ? ResourceManager.Load<Sprite>(NoBuildingSprite)
            : BuildAtlas?.GetSprite(ItemRows.Build(build)?.m_IconImg ?? "");
    }

    /// <summary>A press on the first picture names the building that yields the item.</summary>
    public void OnGoodItemDown(int index)
    {
        // Only the first picture has a building to name, so other indexes, and items that no
        // building yields, show nothing.
        if (index != 0 || itemTable is null || (itemTable.m_ByBuild ?? NoBuilding) == NoBuilding || !goodTips || GetList.Count == 0) return;
        goodTips!.SetActive(true);
        if (GetList[0]) goodTips.transform.position = GetList[0]!.transform.position;
        SetText(goodTipName, ItemRows.Build(itemTable.m_ByBuild)?.m_Name ?? "");
    }

    public void OnGoodItemUp(int index)
    {
        if (goodTips) goodTips!.SetActive(false);
    }

    /// <summary>The light line of the light in use, every second while it burns.</summary>
    public IEnumerator RefreshLight()
    {
        while (Game.PlayerData.curLightTime > 0)
        {
            // The wait comes before the text, so the first time appears one delay after the fill,
            // and the last pass can write the value that ended the burning.
            yield return Game.delay;
            SetText(NumText, ItemRows.Ui("UI_Item_LightTime", Game.PlayerData.curLightTime));
        }
        m_lightRefresh = null;
    }

    /// <summary>
    /// Writes the status line of a supply. The tank or light in use, matched by unit id, reads the
    /// player's live values; others show as full.
    /// </summary>
    private void SupplyLine(Item item, ItemTableGenerate row)
    {
        var player = Game.PlayerData;
        if (s_tanks.Contains(row.m_key))
        {
            if (item.goodsId == player.CurO2UUID)
            {
                // The tank's capacity is the row's m_UseNum. With 150 left of 600 the line gets
                // 25.00; a capacity that doesn't parse becomes 0 and gives 0.00.
                var capacity = int.TryParse(row.m_UseNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : 0;
                SetText(NumText, ItemRows.Ui("UI_Item_Oxygen", Percent(player.CurO2, capacity)));
            }
            else
            {
                SetText(NumText, ItemRows.Ui("UI_Item_Oxygen", 100));
            }
        }
        else if (s_lights.Contains(row.m_key))
        {
            if (item.goodsId == player.CurLightUUID)
            {
                Debug.Log(item.goodsId + " " + player.CurLightUUID);
                // The countdown writes the text itself, and it is started only while the panel is
                // active and enabled.
                if (isActiveAndEnabled) m_lightRefresh = StartRoutine(RefreshLight());
            }
            else
            {
                SetText(NumText, ItemRows.Ui("UI_Item_LightTime", row.m_UseNum));
            }
        }
        else
        {
            SetText(NumText, Durability(item.persistence, row.m_key));
        }
    }

    /// <summary>
    /// Hides the marker on the use button and moves the guide task on from its current step. The
    /// task is indexed directly, so callers first check with GuideTask.IsAt that it is at the
    /// expected step.
    /// </summary>
    private void AdvanceAfterUse(string taskId)
    {
        SetShown(UseMarker, false);
        Game.Begin = true;
        var task = Game.GuideData.Tasks[taskId];
        GuideTask.Advance(Game.GuideData, taskId, task.CurGuideID ?? "");
    }

    private void OnCancel()
    {
        Game.ClickButtonSFX();
        sceneObject.SetActive(false);
    }

    private void StopLightRefresh()
    {
        if (m_lightRefresh is not null) StopRoutine(m_lightRefresh);
        m_lightRefresh = null;
    }

    private void LoadAtlases()
    {
        GoodsAtlas ??= ResourceManager.Load<SpriteAtlas>(BackpackWindow.ItemAtlasName);
        BuildAtlas ??= ResourceManager.Load<SpriteAtlas>(BuildAtlasName);
    }

    /// <summary>
    /// Shows what both fills share, and sets type, so it has to run before either fill branches on
    /// it.
    /// </summary>
    private void ShowRow(ItemTableGenerate row)
    {
        if (Icon) Icon!.sprite = GoodsAtlas?.GetSprite(row.m_Icon ?? "");
        SetText(nameText, ItemRows.Name(row));
        type = (GoodsType)row.m_Type;
    }

    /// <summary>
    /// Description and property rows take turns: showing one hides the other.
    /// </summary>
    private void ShowDescription(bool shown)
    {
        SetShown(Content, shown);
        SetShown(PropertyCon, !shown);
    }

    private SceneObject? UseMarker => UseBtn ? GuideHooks.Marker(UseBtn!.transform) : null;

    private static string Count(int count) => ItemRows.Ui("UI_Item_Count", count);

    /// <summary>
    /// Durability left as a percentage of the equipment row's full value: 45 of 60 gives 75.00. A
    /// key without an equipment row counts as full value 0.
    /// </summary>
    private static string Durability(int persistence, string key)
        => ItemRows.Ui("UI_Item_Durability", Percent(persistence, ItemRows.Equip(key)?.m_Durability ?? 0));

    // A full value of 0 shows 0.00%, not a division's NaN.
    private static string Percent(int value, int full)
        => (full <= 0 ? 0.0 : (double)value / full * 100.0).ToString("F2", CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text) text!.text = value;
    }

    private static void SetShown(Component? widget, bool shown)
    {
        if (widget) widget!.sceneObject.SetActive(shown);
    }

    private static void SetShown(SceneObject? widget, bool shown)
    {
        if (widget) widget!.SetActive(shown);
    }
}
