/*
 * Runs the arena screen as three panels, of which OnOpen shows the way in and, when FightData says
 * a fight is over, the settlement. Entering draws an opponent, previews it and fills in its
 * figures, and a refresh repeats those steps. Pressing fight moves the player to the arena and
 * starts Wait, which begins the fight and destroys the screen. FightData outlives the screen, so
 * the outcome and the opponent's id reach the next opening through it. Drawing must come before
 * the preview and the figures, since both read what it stored.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The arena's screen: the way in while the arena energy is full, a drawn opponent with its figures and a preview
/// of the arena monster, the start of the fight, and after a fight the settlement with its reward.
/// </summary>
public class FightWindow : PopWindow
{
    private const string FightAtlasName = "FightIcon";
    private const string ItemAtlasName = "ItemIcon";
    private const string GrayMaterialName = "Default Grey";
    private const string ShortSprite = "rprpush";
    private const string ReadySprite = "rpgpush";
    private const string PreviewSkeleton = "Skeletons/mantisRig";
    private const string PreviewAnimation = "mantis_Idle";
    private const float PreviewPixelsPerUnit = 120f;
    /// <summary>
    /// Range bounds of the number in a monster key; 100001 gives "Amm100001".
    /// </summary>
    private const int FirstOpponent = 100001;
    private const int OpponentsEnd = 100106;
    private const int FirstReward = 101001;
    private const int RewardsEnd = 101009;

    public SpriteAtlas? FightAtlas;
    public SpriteAtlas? ItemAtlas;
    public UIMaterial? GrayMat;
    public Image? FightImage;
    public Button? FightBtn;
    public Text? FightLab;
    public Button? RefreshBtn;
    public Image? EnergySilder;
    public Button? EnterBtn;
    /// <summary>
    /// True while energy is below 1, when OnEnterClick refuses entry, so it reads opposite to its
    /// name.
    /// </summary>
    public bool isCanFight;
    /// <summary>
    /// Key of the drawn reward. In this class only CreateItem fills it, after a win, and the length
    /// tests on leaving skip the payment otherwise.
    /// </summary>
    public string itemid = "";
    [NonSerialized] public MonsterTableGenerate? monsterTable;
    [NonSerialized] public SceneObject? monster;

    private static GameManager Game => GameManager.Instance;

    private static FightData Fight => Game.FightData;

    public override void OnOpen()
    {
        FightAtlas ??= ResourceManager.Load<SpriteAtlas>(FightAtlasName);
        GrayMat ??= UIMaterial.Find(GrayMaterialName);
        ItemAtlas = ResourceManager.Load<SpriteAtlas>(ItemAtlasName);
        SetActive("Enter", true);
        SetActive("Fight", false);
        // Panel visibility is settled before any preview is made, because CreateMonsterPre picks
        // its anchor from the panel that is active.
        SetActive("Settlement", Fight.isOver);
        if (Fight.isOver)
        {
            if (Fight.isWin)
            {
                // A win replaces the beaten opponent's id with a new draw, so the settlement
                // previews the new one; a loss keeps the stored id. The reward is also drawn here,
                // once per opening, and paid only when the player ends or continues.
                DrawOpponent();
                CreateMonsterPre();
                CreateItem();
            }
            else
            {
                CreateMonsterPre();
            }
        }
        FightBtn = GetButton("FightBtn");
        RefreshBtn = GetButton("RefreshBtn");
        EnterBtn = GetButton("EnterBtn");
        FightImage = GetImage("FightImage");
        FightLab = GetText("FightLab");
        EnergySilder = GetImage("EnergySilder");
        AddOnClickListener("EnterBtn", OnEnterClick);
        AddOnClickListener("RefreshBtn", OnRefreshClick);
        AddOnClickListener("FightBtn", OnFightClick);
        AddOnClickListener("CloseBtn", OnCloseClick);
        AddOnClickListener("EndBtn", OnEndClick);
        AddOnClickListener("ContinueBtn", OnContinueClick);
        AddEventListener(UIEventType.RefreshFightValue, RefreshFightValue);
        AddEventListener(UIEventType.CloseGameUI, CloseGameUI);
        // Comes after the widget lookups: the refresh skips widgets still null, so an earlier call
        // would leave the bar and the buttons as they were.
        RefreshFightValue();
    }

    /// <summary>The energy bar, and whether the way in is open; the fight panel's buttons go grey until it is entered.</summary>
    public void RefreshFightValue(params object[] args)
    {
        var energy = Game.PlayerData.EnergyValue;
        if (EnergySilder) EnergySilder!.fillAmount = energy;
        // Energy is a fraction with 1 as full. At 0.8 the bar is filled to 80%, the flag is true
        // and the button gets ShortSprite; at 1 the flag is false and it gets ReadySprite.
        isCanFight = energy < 1;
        SetGray();
        if (EnterBtn) EnterBtn!.GetComponent<Image>()!.sprite = FightAtlas?.GetSprite(isCanFight ? ShortSprite : ReadySprite);
    }

    public void SetGray() => SetLook(GrayMat, false);

    public void SetNormal() => SetLook(null, true);

    /// <summary>
    /// A null material returns the images to their default look. Turning raycastTarget off keeps
    /// pointer hits from the button images, so grey buttons are also dead; FightImage changes only
    /// its look.
    /// </summary>
    private void SetLook(UIMaterial? material, bool pressable)
    {
        foreach (var button in new[] { FightBtn, RefreshBtn })
        {
            var image = button ? button!.GetComponent<Image>() : null;
            if (!image) continue;
            image!.material = material;
            image.raycastTarget = pressable;
        }
        if (FightImage) FightImage!.material = material;
    }

    public void OnEnterClick(InputUIOnClickEvent e)
    {
        if (isCanFight)
        {
            Debug.Log("能量不足");
            return;
        }
        SetActive("Enter", false);
        SetActive("Fight", true);
        SetActive("Settlement", false);
        if (Game.player) Game.player!.SetPos();
        // The fight panel is already active here, so the preview finds its "CreatePos" anchor.
        DrawOpponent();
        CreateMonsterPre();
        SetNormal();
        RefreshMonsterPro();
    }

    public void OnRefreshClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        DrawOpponent();
        Debug.Log(Fight.MonsterId);
        CreateMonsterPre();
        RefreshMonsterPro();
    }

    public void OnFightClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        var player = Game.player;
        if (player && Game.fightLand)
        {
            // The agent is off while the position is set directly, and Wait turns it on again
            // after the delay.
            SetAgent(player!, false);
            player!.transform.position = Game.fightLand!.InitLand();
        }
        // Stopping a wait already running makes a second press restart the delay instead of
        // running two waits, which would call InitMonster twice.
        StopRoutine(nameof(Wait));
        StartRoutine(nameof(Wait));
    }

    /// <summary>A second in the arena before the opponent comes: full health, the fight under way, the screen gone.</summary>
    public IEnumerator Wait()
    {
        yield return Game.delay;
        var player = Game.player;
        if (player) SetAgent(player!, true);
        Fight.isStartFight = true;
        var data = Game.PlayerData;
        data.HP = data.MaxHP;
        // Sent after HP is set, so listeners that read it see full health.
        GlobalEvent.DispatchEvent(UIEventType.RefreshHP);
        if (Game.fightLand) Game.fightLand!.InitMonster();
        if (player) player!.PlayerIdle();
        CloseAndDestroy();
        StopRoutine(nameof(Wait));
    }

    public void OnEndClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        var player = Game.player;
        if (player)
        {
            // The agent is switched off around the jump back to the stored map position, then on
            // again at the new place.
            SetAgent(player!, false);
            player!.transform.position = Game.PlayerData.MapPos;
            SetAgent(player, true);
        }
        Fight.isStartFight = false;
        // Without this the next opening would show the settlement again instead of only the way
        // in.
        Fight.isOver = false;
        if (Game.fightLand) Game.fightLand!.DestoryMonster();
        if (itemid.Length > 0) Game.BackpackData.AddItem(itemid, 1);
        CloseAndDestroy();
    }

    /// <summary>
    /// Only a win can continue; a loss logs and leaves the screen open. The next monster is set up
    /// at once, without the delay in Wait, and the reward drawn by OnOpen is paid before closing.
    /// </summary>
    public void OnContinueClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        Debug.Log(Fight.isWin.ToString(CultureInfo.InvariantCulture));
        if (!Fight.isWin)
        {
            Debug.Log("没有能量！！！");
            return;
        }
        if (Game.fightLand) Game.fightLand!.InitMonster();
        if (itemid.Length > 0) Game.BackpackData.AddItem(itemid, 1);
        CloseAndDestroy();
    }

    public void CloseGameUI(params object[] args) => CloseAndDestroy();

    /// <summary>
    /// Does nothing until an opponent has been drawn. SkillLab shows the defence value.
    /// </summary>
    public void RefreshMonsterPro()
    {
        if (monsterTable is null) return;
        SetText("NameLab", TableText.Of(monsterTable.m_TId, monsterTable.m_Name));
        SetText("HPLab", monsterTable.m_HP.ToString(CultureInfo.InvariantCulture));
        SetText("SkillLab", monsterTable.m_DEF.ToString(CultureInfo.InvariantCulture));
        SetText("AttackLab", monsterTable.m_ATK.ToString(CultureInfo.InvariantCulture));
        SetText("DesLab", TableText.Of(monsterTable.m_TDId, monsterTable.m_Desc));
    }

    /// <summary>The preview stands on the panel shown: the fight's anchor, else the settlement's, else none.</summary>
    public void CreateMonsterPre()
    {
        SceneObject? anchor = null;
        if (GetGameObject("Fight").activeSelf) anchor = GetGameObject("CreatePos");
        else if (GetGameObject("Settlement").activeSelf) anchor = GetGameObject("SettleCreatePos");
        if (anchor is null) return;
        CreateMonster(Fight.MonsterId, anchor);
    }

    /// <summary>
    /// The arena monster's figure under the anchor: its skeleton drawn among the screen's widgets, with nothing of
    /// the live monster (no brain, no body to hit), whoever the opponent.
    /// </summary>
    public void CreateMonster(string? MonsterId, SceneObject parentObj)
    {
        // The earlier preview goes first, so repeated refreshes do not stack figures.
        if (monster) Destroy(monster!);
        var preview = new SceneObject("mantis") { layer = Layers.NameToLayer("UI"), tag = "Untagged" };
        var rect = preview.AddComponent<RectTransform>();
        rect.SetParent(parentObj.transform, false);
        // Both anchors at (0.5, 0) with no offset and no size put the figure's origin at the
        // middle of the parent's bottom edge.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.anchoredPosition = Vector2.zero;
        rect.sizeDelta = Vector2.zero;
        var view = preview.AddComponent<UISkeletonView>();
        view.pixelsPerUnit = PreviewPixelsPerUnit;
        view.initialAnimation = PreviewAnimation;
        view.skeletonData = Assets.Load<SkeletonData>(PreviewSkeleton);
        monster = preview;
    }

    /// <summary>The reward of a won fight, drawn from the arena's eight prizes.</summary>
    public void CreateItem()
    {
        // A roll of 101003 gives "Amg101003". The row is used without a null check, so each key in
        // the range needs an item row; a row without an icon name uses the key as the sprite name.
        itemid = "Amg" + RandomService.Range(FirstReward, RewardsEnd).ToString(CultureInfo.InvariantCulture);
        var row = DataGenerateManager<ItemTableGenerate>.GetData(itemid);
        GetImage("getImage").sprite = ItemAtlas?.GetSprite(row.m_Icon ?? itemid);
    }

    private void DrawOpponent()
    {
        // The id goes to FightData, where it survives this screen; the row stays here for
        // RefreshMonsterPro.
        Fight.MonsterId = "Amm" + RandomService.Range(FirstOpponent, OpponentsEnd).ToString(CultureInfo.InvariantCulture);
        monsterTable = DataGenerateManager<MonsterTableGenerate>.GetData(Fight.MonsterId);
    }

    private static void SetAgent(Player player, bool on)
    {
        var agent = player.GetComponent<NavAgent>();
        if (agent) agent!.enabled = on;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        // Handlers go before the animation starts, so an energy change or a close call during it
        // no longer reaches a window on its way out.
        RemoveGlobalHandlers();
        return base.ExitAnim(l_animComplete, l_callBack, objs);
    }

    // A screen taken down with its scene, not through its exit, must not leave its handlers on the bus.
    protected override void OnDestroy() => RemoveGlobalHandlers();

    /// <summary>
    /// Must match the AddEventListener calls in OnOpen. It can run twice, at the exit and again on
    /// destruction, so removing an absent handler has to be harmless.
    /// </summary>
    private void RemoveGlobalHandlers()
    {
        GlobalEvent.RemoveEvent(UIEventType.RefreshFightValue, RefreshFightValue);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
    }
}
