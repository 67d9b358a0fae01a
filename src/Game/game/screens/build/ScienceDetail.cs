/*
 * Shows one science in the detail panel and carries out its research. SetDetail keeps the record
 * and table row and ShowButton works out State; OnResearchClick and Succeed act on these, so
 * SetDetail has to run first. Succeed stores the outcome in the game's shared ScienceData, redraws
 * the panel through SetDetail when the slot shown changes, and ends with the window's InitScience
 * so the tree follows.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// The detail panel of the science tree: the science's name, description, cost cells, requirement lines and the
/// research button. Researching spends nothing: the costs are shown for information.
/// </summary>
public partial class ScienceDetail : UIBase
{
    private const string CellTemplate = "ScienceItem";
    /// <summary>
    /// Marks an empty cell in the prerequisite and unlock columns.
    /// </summary>
    private const string NoCell = "0";
    private const string People = "Amg101001";
    private const int Locked = 0;
    private const int Available = 1;
    private const int Researched = 2;

    public Text? Name;
    public RectTransform? ContentRect;
    public SceneObject? ContentObj;
    public Text? Need;
    public Text? Word;
    public Button? ResearchBtn;
    public Text? ResearchText;

    [NonSerialized] public FScience? ScienceData;
    [NonSerialized] public ScienceTableGenerate? ScienceTable;
    public ScienceWindow? ScienceWindow;
    public ScrollRect? ParentScroll;
    [NonSerialized] public SpriteAtlas? ItemAtlas;

    /// <summary>The state shown: 0 not researchable, 1 researchable, 2 researched.</summary>
    [NonSerialized] public int State;

    /// <summary>The cost cell made last.</summary>
    [NonSerialized] public SceneObject? ScienceItem;

    private static GameManager Manager => GameManager.Instance;

    /// <summary>Shows a slot's record; without a row the row held stays.</summary>
    public void SetDetail(FScience scienceData, ScienceTableGenerate? scienceTable)
    {
        ItemAtlas ??= SpriteAtlas.Load("ItemIcon");
        if (ContentRect)
        {
            foreach (Transform child in ContentRect!.transform)
            {
                child.SetParent(null, false);
                Destroy(child.sceneObject);
            }
        }
        // The cell held may be among those just destroyed, so ShowCosts must start again from the
        // template instead of copying it.
        ScienceItem = null;
        ScienceData = scienceData;
        // The table is searched by ScienceID only when no row is given and none is held. Passing
        // null therefore suits only the science already shown, as in Succeed.
        if (scienceTable is not null) ScienceTable = scienceTable;
        var row = ScienceTable ?? DataGenerateManager<ScienceTableGenerate>.GetData(scienceData.ScienceID);
        ScienceTable = row;

        if (Name) Name!.text = TableText.Name(row);
        if (Word) Word!.text = TableText.Description(row).Replace("\"", "").Replace(" ", "\n");
        ShowCosts(row);
        if (Need) Need!.text = NeedLines(row);
        ShowButton(scienceData, row);
        sceneObject.SetActive(true);
    }

    private void ShowCosts(ScienceTableGenerate row)
    {
        foreach (var (id, count) in CellList.Parse(row.m_UseProps))
        {
            // The first cell is made from the named template and each later one from the cell
            // before it, so Info must run on every copy to set its own item and count.
            var copy = ScienceItem is null
                ? GameObjectManager.CreateGameObject(CellTemplate, ContentObj ? ContentObj!.transform : transform)
                : GameObjectManager.CreateGameObject(ScienceItem, ContentRect ? ContentRect!.transform : transform);
            copy.transform.localScale = Vector3.one;
            ScienceItem = copy;
            var item = DataGenerateManager<ItemTableGenerate>.GetData(id);
            copy.GetComponent<global::Game.ScienceItem>()?.Info(ParentScroll, item, ScienceWindow, ItemAtlas?.GetSprite(item.m_Icon ?? ""), id, count);
        }
    }

    /// <summary>The requirement lines: the days to survive, then one numbered line per prerequisite.</summary>
    public static string NeedLines(ScienceTableGenerate row)
    {
        var lines = new StringBuilder();
        lines.Append("1: 需要存活").Append(Number(row.m_Lifetime)).Append("天\n");
        // The first "0" cell ends the list: "a", "0", "b" gives a line for "a" alone. A
        // prerequisite type other than 1 to 3 adds no lines.
        for (var i = 0; i < row.m_PreId.Length && row.m_PreId[i] != NoCell; i++)
        {
            // The days line is number 1, so the prerequisite at index 0 is number 2.
            var number = Number(i + 2);
            var cell = row.m_PreId[i].Replace("\"", "");
            // A cell is an id with an optional count: "Amg101001,50" under type 3 gives "2:
            // 需要人口达到50". Without a comma the count is left blank.
            var pair = cell.Split(',');
            var count = pair.Length > 1 ? pair[1] : "";
            switch (row.m_PreType)
            {
                // Here the whole cell is the science's key, and the level shown comes from its
                // row, not from the cell.
                case 1:
                    var science = DataGenerateManager<ScienceTableGenerate>.GetData(row.m_PreId[i]);
                    lines.Append(number).Append(": 需要解锁").Append(TableText.Name(science)).Append(science.m_LV).Append('\n');
                    break;
                case 2:
                    var building = DataGenerateManager<BuildTableGenerate>.GetData(pair[0]);
                    lines.Append(number).Append(": 需要建造").Append(TableText.Name(building)).Append(count).Append("个\n");
                    break;
                // Has to stand before the plain case 3, which would look the people's id up as an
                // item.
                case 3 when pair[0] == People:
                    lines.Append(number).Append(": 需要人口达到").Append(count).Append('\n');
                    break;
                case 3:
                    var item = DataGenerateManager<ItemTableGenerate>.GetData(pair[0]);
                    lines.Append(number).Append(": 需要解锁").Append(TableText.Name(item)).Append(count).Append('\n');
                    break;
            }
        }
        return lines.ToString();
    }

    private void ShowButton(FScience record, ScienceTableGenerate row)
    {
        State = record.State;
        // Only the panel's State is lowered; the record keeps its own. With a lifetime of 10, day
        // 9 shows the science as locked and day 10 as researchable.
        if (State == Available && ScienceDays.Today < row.m_Lifetime) State = Locked;
        var (interactable, label) = State switch
        {
            Available => (true, "研究"),
            Locked => (false, "不可研究"),
            _ => (false, "已研究"),
        };
        if (ResearchBtn) ResearchBtn!.interactable = interactable;
        if (ResearchText) ResearchText!.text = label;
    }

    /// <summary>The research button: researches the science shown when it may be researched.</summary>
    public void OnResearchClick()
    {
        // Tests the panel's State, not the record's, so a science still short of its days is
        // refused.
        if (State == Available) Succeed();
    }

    /// <summary>
    /// Records the science, applies its effect, marks it researched when no further level takes its slot, puts
    /// the sciences it unlocks into their slots and refreshes the tree.
    /// </summary>
    public void Succeed()
    {
        // No state is checked here: a direct caller researches whatever science the panel holds.
        var record = ScienceData!;
        var row = ScienceTable!;
        var data = Manager.ScienceData;
        data.SetStudyScienceValue(record.ScienceID ?? "");
        AddBuff();
        var successors = row.m_CanUnlockID.Where(id => id != NoCell).ToList();
        // A level with nothing to follow it would stay researchable for ever, and its effect would add up.
        if (row.m_Upgrade == 0 || successors.Count == 0)
        {
            record.State = Researched;
            record.Upgrade = 0;
            data.SetFScienceValue(record);
            SetDetail(record, null);
        }
        foreach (var id in successors)
        {
            var next = DataGenerateManager<ScienceTableGenerate>.GetData(id);
            var slot = Tab(data, next.m_Classify);
            // The successor takes over the state already in its target slot, or 0 when the tab or
            // slot is missing, so replacing a record does not reset it.
            var state = slot is not null && slot.TryGetValue(next.m_Classify1, out var current) ? current.State : 0;
            var successor = ScienceWindow.NewRecord(next, state);
            data.SetFScienceValue(successor);
            // Slot number and tab together identify a slot. Only a successor landing in the slot
            // on show takes over the panel, and its row is passed because the one held belongs to
            // the earlier science.
            if (ScienceData!.ID == successor.ID && ScienceData.Classify == successor.Classify) SetDetail(successor, next);
        }
        // Nodes hold on to the record they were bound to, so without this they would go on showing
        // replaced ones.
        if (ScienceWindow) ScienceWindow!.InitScience();
    }

    /// <summary>
    /// Tabs are numbered 1 to 4 by m_Classify; another number gives null, which Succeed reads as
    /// state 0.
    /// </summary>
    private static OrderedDictionary<int, FScience>? Tab(ScienceData data, int classify) => classify switch
    {
        1 => data.Survivals,
        2 => data.Manages,
        3 => data.Livelihoods,
        4 => data.Technologys,
        _ => null,
    };

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
