namespace Game;

/// <summary>Configuration rows by row key.</summary>
public class ConfigTable : Dictionary<string, SingleData>
{
    public ConfigTable() : base(StringComparer.Ordinal)
    {
    }
}
