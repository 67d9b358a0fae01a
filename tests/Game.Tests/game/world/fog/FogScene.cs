using Engine;

namespace Game.Tests.game.world.fog;

/// <summary>A fog system of the given settings at the world origin; its worker idles until a frame asks for a computation.</summary>
internal static class FogScene
{
    public static FOWSystem System(int textureSize = 512, float worldSize = 512f, int blurIterations = 2, float blendTime = 0.5f)
    {
        var system = FOWSystem.instance;
        if (system.textureSize != textureSize || !system.worldSize.Equals(worldSize))
        {
            system.Dispose();
            system.textureSize = textureSize;
            system.worldSize = worldSize;
            system.Init();
        }
        system.blurIterations = blurIterations;
        system.textureBlendTime = blendTime;
        return system;
    }

    public static int Cell(FOWSystem s, int x, int y) => y * s.textureSize + x;

    /// <summary>The cells of buffer 1 whose visibility is lit, as (x, y).</summary>
    public static HashSet<(int, int)> Lit(FOWSystem s)
    {
        var lit = new HashSet<(int, int)>();
        for (var i = 0; i < s.mTextureSizeSqr; i++)
            if (s.mBuffer1![i].r == 255) lit.Add((i % s.textureSize, i / s.textureSize));
        return lit;
    }
}
