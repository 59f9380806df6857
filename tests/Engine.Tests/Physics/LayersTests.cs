/*
 * Checks the mapping between layer names, indices and mask bits. The table is static and shared,
 * so the constructor, which xUnit runs before each test case, installs the tests' names, and the
 * test that replaces the table puts them back in a finally block.
 */
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Engine.Tests.Physics;

/// <summary>The engine's layer table is the one the game gives it.</summary>
public class LayersTests
{
    public LayersTests() => Layers.Define(TestLayers.Names);

    [Theory]
    [InlineData("default", TestLayers.Default)]
    [InlineData("Player", TestLayers.Player)]
    [InlineData("PlayerHuntingZone", TestLayers.PlayerHuntingZone)]
    [InlineData("Animal", TestLayers.Animal)]
    [InlineData("AnimalPart", TestLayers.AnimalPart)]
    [InlineData("Walkable", TestLayers.Walkable)]
    [InlineData("FeederMechanic", TestLayers.FeederMechanic)]
    [InlineData("UI", TestLayers.UI)]
    [InlineData("AnimalSense", TestLayers.AnimalSense)]
    [InlineData("walkable", -1)]
    [InlineData("", -1)]
    public void NamesAndIndicesRoundTrip(string name, int layer)
    {
        // Lookup is case-sensitive: "Walkable" is found while "walkable" gives -1, as does the
        // empty name.
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void MasksCombineNamedLayers()
    {
        Assert.Equal((1 << TestLayers.Default) | (1 << TestLayers.Walkable), LayerMask.GetMask("default", "Walkable"));
        // An unknown name adds no bit to the mask.
        Assert.Equal(0, LayerMask.GetMask("nothing"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(40));
        Assert.Equal(string.Empty, LayerMask.LayerToName(TestLayers.AnimalSense + 1));
        Assert.True(Layers.Contains(Layers.AllLayers, 31));
        // In C# 1 << 32 wraps round to 1, so a bare shift would report layer 32 as present; the
        // index needs a range check.
        Assert.False(Layers.Contains(Layers.AllLayers, 32));
        Assert.False(Layers.Contains(LayerMask.GetMask("Player"), TestLayers.Animal));
    }

    [Fact]
    public void ATableReplacesTheLastAndABadOneIsRefusedLeavingTheLastInPlace()
    {
        try
        {
            // An empty name leaves index 1 unnamed and still takes up a place, so Water is 2.
            Layers.Define(["default", "", "Water"]);
            Assert.Equal(2, LayerMask.NameToLayer("Water"));
            Assert.Equal(-1, LayerMask.NameToLayer("Player"));

            Assert.Throws<ArgumentException>(() => Layers.Define(["default", "Water", "Water"]));
            // A mask is an int with 32 bits, so a 33rd layer has no bit.
            Assert.Throws<ArgumentException>(() => Layers.Define(Enumerable.Range(0, 33).Select(i => "layer " + i).ToArray()));
            // The refused table had Water at 1; finding 2 shows that nothing of it was taken over.
            Assert.Equal(2, LayerMask.NameToLayer("Water"));
        }
        finally { Layers.Define(TestLayers.Names); }
    }
}
