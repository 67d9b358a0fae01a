using Engine;

namespace Game;

/// <summary>The rows of the language table, the stored choice marked; a tap on a row stores it as the choice.</summary>
public class LanguageWindow : PopWindow
{
    public const string LanguageKey = "LanguageType";
    public const string Checked = "Checked";
    public const string Unchecked = "Unchecked";

    public SpriteAtlas? LanguageAtlas;

    /// <summary>The row shown as chosen; none until a row is marked.</summary>
    public LanguageInfo? OldlanguageInfo;

    public override void OnOpen()
    {
        LanguageAtlas = ResourceManager.Load<SpriteAtlas>("LanguageIcon");
        InitLanguageItem();
        InitEvent();
    }

    public void InitEvent() => AddOnClickListener("Close", OnCloseClick);

    /// <summary>One entry per table row, in the table's order; every row of the stored type is checked, the last one is the chosen entry.</summary>
    public void InitLanguageItem()
    {
        var stored = Prefs.GetInt(LanguageKey);
        foreach (var row in DataGenerateManager<LanguageTableGenerate>.GetAllData().Values)
        {
            var entry = (LanguageInfo)CreateItem(nameof(LanguageInfo), "Content");
            entry.transform.localScale = Vector3.one;
            var chosen = row.m_Type == stored;
            if (chosen) OldlanguageInfo = entry;
            entry.Init(row.m_Type, row.m_Name ?? "", this, Sprite(chosen ? Checked : Unchecked));
        }
    }

    public Sprite? Sprite(string name) => LanguageAtlas?.GetSprite(name);
}
