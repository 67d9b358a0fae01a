using System.Globalization;

namespace Game;

/// <summary>
/// The developer's cheat panel: a command "item+count+target" gives goods to the backpack ("1") or the warehouse
/// ("2"), or adds a colony resource, with no game rule in between. The item is a table key or an item's name.
/// </summary>
public class GMWindow : PopWindow
{
    public const string WrongFormat = "格式不对";
    public const string Done = "成功";
    public const string NoSuchItem = "没有该物品";
    public const string Refused = "失败";

    private const int SpecialResource = -1;

    public override void OnOpen()
    {
        AddOnClickListener("Close", OnCloseClick);
        AddOnClickListener("OK", OnWorkClick);
    }

    public void OnWorkClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        SetText("TiShi", Run(GetText("Text").text));
    }

    /// <summary>Runs one command and gives its result line.</summary>
    public static string Run(string command)
    {
        var parts = command.Split('+');
        if (parts.Length < 3) return WrongFormat;
        var rows = DataGenerateManager<ItemTableGenerate>.GetAllData()
            .Where(r => r.Key == parts[0] || r.Value.m_Name == parts[0]).ToList();
        if (rows.Count == 0) return NoSuchItem;
        // A count that is no number would otherwise leave some rows given and the rest not.
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)) return WrongFormat;
        var wrongTarget = false;
        var refused = false;
        foreach (var (key, row) in rows)
        {
            if (row.m_Type == SpecialResource)
                AddSpecial(key, count);
            else if (parts[2] == "1")
                refused |= !GameManager.Instance.BackpackData.AddItem(key, count);
            else if (parts[2] == "2")
                refused |= !GameManager.Instance.WarehouseData.AddItem(key, row.m_Type, count);
            else
                wrongTarget = true;
        }
        return wrongTarget ? WrongFormat : refused ? Refused : Done;
    }

    private static void AddSpecial(string key, int count)
    {
        GameManager.Instance.SpecialResourceData.AddSpecialResource(key, count);
        if (key != GameManager.PeopleKey) return;
        var player = GameManager.Instance.PlayerData;
        player.BuildMaxPopulation += count;
        if (player.BuildMaxPopulation > BuildInfo.PopulationCap) return;
        player.MaxPopulation += count;
        player.Population += count;
        player.IdlerNumber += count;
    }
}
