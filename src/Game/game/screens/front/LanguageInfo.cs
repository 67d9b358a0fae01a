using Engine;

namespace Game;

/// <summary>One row of the language list: the language's name on a checked or unchecked background.</summary>
public class LanguageInfo : UIBase
{
    public int Type;
    public Image? BGImg;
    public Text? Name;
    public LanguageWindow? Super;

    public void Init(int type, string name, LanguageWindow super, Sprite? img)
    {
        Type = type;
        if (Name) Name!.text = name;
        Super = super;
        if (BGImg) BGImg!.sprite = img;
    }

    /// <summary>The tap on the row: it becomes the marked row and its type the stored choice, written out at once.</summary>
    public void OnClick()
    {
        GameManager.Instance.ClickButtonSFX();
        var owner = Super;
        if (owner is null) return;
        if (owner.OldlanguageInfo && owner.OldlanguageInfo!.BGImg) owner.OldlanguageInfo.BGImg!.sprite = owner.Sprite(LanguageWindow.Unchecked);
        if (BGImg) BGImg!.sprite = owner.Sprite(LanguageWindow.Checked);
        owner.OldlanguageInfo = this;
        Prefs.SetInt(LanguageWindow.LanguageKey, Type);
        // The choice is kept even when the game is ended before anything else writes the preferences.
        Prefs.Save();
    }
}
