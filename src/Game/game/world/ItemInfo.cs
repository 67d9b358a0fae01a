using Engine;

namespace Game;

/// <summary>An item dropped on the ground.</summary>
public class ItemInfo : Behaviour
{
    public long UUID;
    public string? ItemId;

    /// <summary>Sets the item's table key and announces its name label.</summary>
    public void InitItemInfo(string itemId)
    {
        ItemId = itemId;
        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, sceneObject, itemId);
    }
}
