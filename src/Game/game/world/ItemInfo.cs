using Engine;

namespace Game;

/// <summary>An item dropped on the ground, waiting to be picked up; its name label follows its anchor.</summary>
public class ItemInfo : Behaviour
{
    private const string DefaultItem = "Amg100007";
    private const string IconAtlas = "ItemIcon";

    [NonSerialized] public long UUID;
    [NonSerialized] public string ItemId = DefaultItem;

    /// <summary>Anchor of the name label.</summary>
    public SceneObject? Toggle;

    /// <summary>Takes the item's look and announces its name label.</summary>
    public void InitItemInfo(string itemId)
    {
        ItemId = itemId;
        var row = DataGenerateManager<ItemTableGenerate>.GetData(itemId);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite && row.m_Icon is not null)
            sprite!.sprite = SpriteAtlas.Load(IconAtlas).GetSprite(row.m_Icon);
        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, UUID, row.m_Name ?? "", LabelAnchor(), row);
    }

    protected override void OnDestroy()
        => GlobalEvent.DispatchEvent(UIEventType.DestoryItemName, UUID, ItemId, transform.position);

    private Vector3 LabelAnchor() => Toggle ? Toggle!.transform.position : transform.position;
}
