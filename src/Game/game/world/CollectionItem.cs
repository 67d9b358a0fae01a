using Engine;

namespace Game;

/// <summary>A resource point in the world.</summary>
public class CollectionItem : Behaviour
{
}
