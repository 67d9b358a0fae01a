using Engine;

namespace Game;

/// <summary>A resource point in the world, initialised from its saved record.</summary>
public class CollectionItem : Behaviour
{
    public CollectionInfo? Info;
    public CollectionTableGenerate? Table;

    public void InitItemInfo(CollectionInfo info, SpriteAtlas? atlas)
    {
        Info = info;
        Table = DataGenerateManager<CollectionTableGenerate>.GetData(info.ItemId);
        var sprite = sceneObject.GetComponent<SpriteRenderer>();
        if (sprite && atlas is not null && Table.m_SourcesCol is not null) sprite!.sprite = atlas.GetSprite(Table.m_SourcesCol);
    }
}
