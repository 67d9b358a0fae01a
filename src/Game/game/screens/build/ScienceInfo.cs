/*
 * Draws one tree node in one of three looks and opens its science on a click.
 * ScienceWindow.Refresh calls InitInfo, which looks up the table row, chooses frame, texts and
 * icon colour, and hands them to Look. The record and row kept there are what OnClick passes to
 * the detail panel, so a click does nothing before the node is bound.
 */
using Engine;

namespace Game;

/// <summary>A node of the science tree: its science's name and level in the look of its state.</summary>
public class ScienceInfo : UIBase
{
    private const int Locked = 0;
    private const int Available = 1;

    public Image? BG;
    public Image? Icon;
    public Text? LV;
    public Text? Name;

    [NonSerialized] public FScience? ScienceData;
    [NonSerialized] public ScienceTableGenerate? ScienceTable;
    [NonSerialized] public ScienceWindow? ScienceWindow;
    [NonSerialized] public SpriteAtlas? ScienceAtlas;

    private static readonly Color s_availableIcon = new(0.7372549f, 0.7921569f, 0.8196079f, 1f);
    private static readonly Color s_lockedIcon = new(0.5215687f, 0.5647059f, 0.5921569f, 1f);
    private static readonly Color s_researchedIcon = new(0.6117647f, 0.8470588f, 0.9568627f, 1f);

    /// <summary>Binds the node to a slot's record; a window or atlas not given keeps the one held.</summary>
    public void InitInfo(FScience scienceData, SpriteAtlas? scienceAtlas, ScienceWindow? scienceWindow)
    {
        ScienceData = scienceData;
        if (scienceWindow) ScienceWindow = scienceWindow;
        if (scienceAtlas is not null) ScienceAtlas = scienceAtlas;
        ScienceTable = DataGenerateManager<ScienceTableGenerate>.GetData(scienceData.ScienceID);
        var name = TableText.Name(ScienceTable);
        var lv = ScienceTable.m_LV ?? "";
        // Availability is tested first, so a record in state 1 that fails it falls through to the
        // locked look, which also blanks the level. States other than 0 and 1 get the researched
        // look.
        if (ScienceDays.IsAvailable(scienceData, ScienceTable))
            Look("tecicon003", "<color=#406071>" + lv + "</color>", "<color=#587A8B>" + name + "</color>", s_availableIcon);
        else if (scienceData.State is Locked or Available)
            Look("tecicon004", "", "<color=#829098>" + name + "</color>", s_lockedIcon);
        else
            Look("tecicon002", "<color=#CDF2FF>" + lv + "</color>", "<color=#395766>" + name + "</color>", s_researchedIcon);
    }

    private void Look(string frame, string lv, string name, Color icon)
    {
        if (BG) BG!.sprite = ScienceAtlas?.GetSprite(frame);
        if (LV) LV!.text = lv;
        if (Name) Name!.text = name;
        if (Icon) Icon!.color = icon;
    }

    /// <summary>Shows the node's science in the detail panel.</summary>
    public void OnClick()
    {
        // The node's own row goes along because the panel, given none, would keep the row of the
        // science shown before.
        if (ScienceData is not null && ScienceWindow?.ScienceDetail) ScienceWindow!.ScienceDetail!.SetDetail(ScienceData, ScienceTable);
    }
}
