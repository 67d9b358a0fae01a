using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Makes art loadable by asset path: "Art/&lt;Atlas&gt;/&lt;Sprite&gt;" is a sprite of that atlas (packed with its
/// neighbours, so a scene drawn from one atlas binds one texture) and "Art/&lt;Atlas&gt;" is the atlas itself (its
/// folder holds an atlas.json). Registered when the engine assembly loads, so templates can name art from the start.
/// </summary>
internal static class RenderingAssets
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Asset loaders must exist before any template is read.")]
    internal static void Register()
    {
        Assets.RegisterLoader([".svg"], (file, path) =>
        {
            var atlas = AtlasOf(path, out var sprite);
            return atlas is null ? null : SpriteAtlas.Load(atlas).GetSprite(sprite);
        });
        Assets.RegisterLoader(["/" + AtlasSettings.FileName], (file, path) =>
        {
            var parts = path.Split('/');
            return parts.Length == 2 && parts[0] == "Art" ? SpriteAtlas.Load(parts[1]) : null;
        });
        FieldCodecs.Register(typeof(SpriteMaterial), new SpriteMaterialCodec());
    }

    private static string? AtlasOf(string path, out string sprite)
    {
        var parts = path.Split('/');
        sprite = parts[^1];
        return parts.Length == 3 && parts[0] == "Art" ? parts[1] : null;
    }
}
