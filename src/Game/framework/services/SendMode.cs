namespace Game.Protocol;

/// <summary>The direction a message class travels in.</summary>
public enum SendMode
{
    ToClient = 0,
    ToServer = 1,
    Both = 2,
}
