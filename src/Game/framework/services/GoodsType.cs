namespace Game.SDKInterface;

/// <summary>How a platform store sells a good; written into payment requests by name.</summary>
public enum GoodsType
{
    NORMAL = 0,
    ONCE_ONLY = 1,
    RIGHTS = 2,
}
