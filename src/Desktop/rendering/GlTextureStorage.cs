using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Textures made with all their levels in one store from the start (immutable storage), so the driver never moves
/// an image into a bigger store when its smaller copies are made or later levels are defined (holding both for a
/// moment, which under a software renderer is main memory).
/// </summary>
internal static partial class GlTextureStorage
{
    private const string Library = "libGL.so.1";
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int count, uint* ids);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint id);

    [LibraryImport(Library, EntryPoint = "glTexStorage2D")]
    private static partial void TexStorage2D(uint target, int levels, uint format, int width, int height);

    /// <summary>The GL id of a new RGBA8 texture with that many levels, their pixels undefined.</summary>
    public static unsafe uint Create(int width, int height, int levels)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexStorage2D(Texture2D, levels, Rgba8, width, height);
        BindTexture(Texture2D, 0);
        return id;
    }
}
