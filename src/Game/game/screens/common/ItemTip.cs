namespace Game;

/// <summary>The two lines of the press tip over an item cell: its name and where it comes from.</summary>
public static class ItemTip
{
    private const string Gathered = "0";

    public static string NameLine(ItemTableGenerate item) => "名称 :  " + TableText.Name(item);

    public static string SourceLine(ItemTableGenerate item)
        => item.m_ByBuild is null or Gathered
            ? "获取方式 :  采集资源获得"
            : "获取方式 :  通过<color=#FF0000>" + TableText.Name(DataGenerateManager<BuildTableGenerate>.GetData(item.m_ByBuild)) + "</color>制作";
}
