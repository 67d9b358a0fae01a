namespace Game.SDKInterface;

/// <summary>
/// A payment result as the device reports it. It is a claim, not a receipt: goods are granted only after a server
/// has verified the order.
/// </summary>
public struct OnPayInfo
{
    public bool isSuccess;
    public string? goodsId;
    public GoodsType goodsType;
}
