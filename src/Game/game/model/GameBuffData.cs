namespace Game;

/// <summary>The slot's buff record: it keeps nothing (active buffs live with the survivor); only wiped.</summary>
public sealed class GameBuffData : RecordStore
{
    public GameBuffData(string archiveName) : base(archiveName + nameof(GameBuffData))
    {
    }
}
