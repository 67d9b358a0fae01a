namespace Game;

/// <summary>
/// A carried item record, also the equipped weapon and armour of the survivor. An empty item (no key)
/// in an equipment slot means nothing is equipped.
/// </summary>
public sealed class Item
{
    public string? goodsId;
    public int goodsCount = 1;
    public int goodsType;
    public bool useType;
    public int itemType;
    public int persistence;
    public int time;
    public int persistenceTime;
    public int persistenceReduce;
}
