/*
 * Checks that layer names map to numbers and back, and that masks are built from them, with
 * unknown names ignored.
 */
namespace Engine.Tests.core;

public class LayersTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("NoSuchLayer", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void NamesMapToNumbers(string? name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name!));
        // Unknown names give -1, which has no name to map back to.
        if (layer >= 0) Assert.Equal(name, Layers.LayerToName(layer));
    }

    /// <summary>
    /// Bits 0 and 5 give 33; "Nope" adds no bit.
    /// </summary>
    [Fact]
    public void MasksCombineKnownLayers() => Assert.Equal((1 << 0) | (1 << 5), Layers.GetMask("Default", "UI", "Nope"));
}
