using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

public class LayersTests
{
    [Theory]
    [InlineData("default", 0)]
    [InlineData("Player", Layers.Player)]
    [InlineData("PlayerHuntingZone", Layers.PlayerHuntingZone)]
    [InlineData("Animal", Layers.Animal)]
    [InlineData("AnimalPart", Layers.AnimalPart)]
    [InlineData("Walkable", Layers.Walkable)]
    [InlineData("FeederMechanic", Layers.FeederMechanic)]
    [InlineData("UI", Layers.UI)]
    [InlineData("walkable", -1)]
    [InlineData("", -1)]
    public void NamesAndIndicesRoundTrip(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void MasksCombineNamedLayers()
    {
        Assert.Equal((1 << Layers.Default) | (1 << Layers.Walkable), LayerMask.GetMask("default", "Walkable"));
        Assert.Equal(0, LayerMask.GetMask("nothing"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(40));
        Assert.True(Layers.Contains(Layers.AllLayers, 31));
        Assert.False(Layers.Contains(Layers.AllLayers, 32));
        Assert.False(Layers.Contains(LayerMask.GetMask("Player"), Layers.Animal));
    }
}
