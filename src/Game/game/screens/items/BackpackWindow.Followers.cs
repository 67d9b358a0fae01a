using Engine;

namespace Game;

/// <summary>The two follower slots: each picks one trained native from the camp's pool to follow the survivor outside.</summary>
public partial class BackpackWindow
{
    private const string SlotTaken = "你已有士兵追随，不可点击";
    private const string SlotPrefix = "AddPeople";

    /// <summary>The rows of the follower list, one per trained kind.</summary>
    public List<ManInfo> manLists = new();

    /// <summary>A follower slot's tap: a taken slot says so, a free one lists the trained kinds and their counts.</summary>
    public void OnClickAddPeople(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        var slot = e.m_compName.Length > SlotPrefix.Length ? e.m_compName[SlotPrefix.Length..] : "";
        var data = Game.PlayerData;
        if ((slot == "1" && !string.IsNullOrEmpty(data.man1Key)) || (slot == "2" && !string.IsNullOrEmpty(data.man2Key)))
        {
            OpenMessageBox();
            return;
        }
        SetActive("Command", true);
        int.TryParse(slot, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index);
        var i = 0;
        foreach (var (kind, count) in Game.ManData.ManDic)
        {
            if (i >= manLists.Count) break;
            manLists[i].sceneObject.SetActive(true);
            manLists[i].Init(kind, count, this, index, false);
            i++;
        }
        // Rows beyond the kinds the camp has trained would offer last time's kinds again.
        for (; i < manLists.Count; i++) manLists[i].sceneObject.SetActive(false);
    }

    public void OpenMessageBox() => MessageBoxWindow.Show(SlotTaken);
}
