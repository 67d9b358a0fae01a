using Engine;

namespace Game;

/// <summary>Dresses 2D skeletons: a sprite or an atlas region made into an attachment of a skin's slot, or a whole skin by name.</summary>
public sealed class OsseoTool
{
    public const string ShaderName = "Osseo/Skeleton";
    public const string AtlasAttachmentName = "new hand";
    public const float SpriteScale = 1.5f;
    public const float RegionScale = 0.01f;

    private static OsseoTool? s_instance;

    public static OsseoTool Instance => s_instance ??= new OsseoTool();

    /// <summary>The sprite at 1.5 times its size under <paramref name="attachmentName"/> in the slot's skin entry.</summary>
    public void DressUp(Skeleton skeleton, Skin skin, Sprite sprite, string slotName, string attachmentName)
    {
        var attachment = new Attachment(attachmentName, sprite);
        attachment.width *= SpriteScale;
        attachment.height *= SpriteScale;
        Attach(skeleton, skin, attachment, slotName, attachmentName);
    }

    /// <summary>The atlas region at 0.01 world units a pixel, placed on its bone's origin unturned.</summary>
    public void DressUp(Skeleton skeleton, Skin skin, SpriteAtlas atlasAsset, string spriteName, string attachmentName, string slotName)
    {
        var region = atlasAsset.GetSprite(spriteName);
        var size = region?.rect.size ?? Vector2.zero;
        var attachment = new Attachment(AtlasAttachmentName, region, 0f, 0f, 0f, size.x * RegionScale, size.y * RegionScale);
        Attach(skeleton, skin, attachment, slotName, attachmentName);
    }

    public void DressUp(Skeleton skeleton, string skinName) => skeleton.SetSkin(skinName);

    // Textures here are shared, reference-counted assets, so there is nothing to unload after dressing.
    private static void Attach(Skeleton skeleton, Skin skin, Attachment attachment, string slotName, string attachmentName)
    {
        skin.SetAttachment(skeleton.FindSlotIndex(slotName), attachmentName, attachment);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
    }
}
