using Rerodazuvev.Desktop.Rendering;

namespace Rerodazuvev.Desktop.Tests.Rendering;

public class DetailLevelsTests
{
    [Theory]
    [InlineData(200f, 0)]
    [InlineData(1f, DetailLevels.Count - 1)]
    [InlineData(0.3f, DetailLevels.Count - 1)]
    public void ANewPartGetsTheLevelItsSizeAllows(float radiusPixels, int expected)
        => Assert.Equal(expected, DetailLevels.Choose(radiusPixels, -1));

    [Fact]
    public void LevelsCoarsenAsPartsShrinkAndEachOutlineStraysLessThanTheLimit()
    {
        int last = 0;
        for (float r = 100f; r > 0.2f; r *= 0.97f)
        {
            int level = DetailLevels.Choose(r, -1);
            Assert.True(level >= last, $"level {level} at {r} px after {last}");
            if (level < DetailLevels.Count - 1) Assert.True(r * UnitMeshes.OutlineError(level) <= DetailLevels.MaxOutlineError + 1e-4f || level == 0);
            last = level;
        }
        Assert.Equal(DetailLevels.Count - 1, last);
    }

    [Fact]
    public void APartNearALimitKeepsItsLevelButGrowsFinerAtOnce()
    {
        float limit = DetailLevels.LimitOf(2);
        // Just under the limit of level 2, a part drawn at level 1 stays there (no flip-flopping)...
        Assert.Equal(1, DetailLevels.Choose(limit * 0.95f, 1));
        // ...and drops once it is clearly small enough.
        Assert.Equal(2, DetailLevels.Choose(limit * 0.8f, 1));
        // Past the limit a coarse part is refined at once, whatever it was.
        Assert.Equal(1, DetailLevels.Choose(limit * 1.01f, 2));
        Assert.Equal(0, DetailLevels.Choose(1000f, DetailLevels.Count - 1));
    }
}
