using Engine;

namespace Game;

/// <summary>One open dependency bundle and how many loaded resources use it.</summary>
public class RelyBundle
{
    public int relyCount;
    public AssetBundle? bundle;
}
