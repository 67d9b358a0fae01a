using System.Globalization;
using Engine;

namespace Game;

/// <summary>Every past death of every slot, oldest first: its day, its cause and its mode.</summary>
public class DeathRecordWindow : PopWindow
{
    public override void OnOpen()
    {
        InitDeathrecordListItem();
        InitEvent();
    }

    public void InitEvent() => AddOnClickListener("Close", OnCloseClick);

    public void InitDeathrecordListItem()
    {
        foreach (var record in GameManager.Instance.DeathRecordData.DeathRecords)
        {
            var row = (DeathRecordInfo)CreateItem(nameof(DeathRecordInfo), "Content");
            row.transform.localScale = Vector3.one;
            row.Init(string.Format(CultureInfo.InvariantCulture, "{0}天", record.DayNumber), record.Death ?? "", record.Model ?? "");
        }
    }
}
