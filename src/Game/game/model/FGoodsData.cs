namespace Game;

/// <summary>What research set for one goods id.</summary>
public sealed class FGoodsData
{
    public string? GoodsID;
    /// <summary>The research effect kind that wrote it: "5" sets <see cref="Multiple"/>, "10" sets <see cref="Number"/>.</summary>
    public string? Type;
    public int Multiple;
    public int Number;
}
