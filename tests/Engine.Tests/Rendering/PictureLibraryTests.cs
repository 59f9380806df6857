/*
 * Checks loading pictures by path: built-in ones, ones made by a registered generator, and ones
 * that do not exist. Results are kept, so a second load of a path returns the same object.
 */
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Engine.Tests.Rendering;

public class PictureLibraryTests
{
    [Theory]
    [InlineData("UI/Coin")]
    [InlineData("UI/Lock")]
    [InlineData("UI/Circle")]
    public void BuiltInPicturesLoadByPathWithAnOpaqueMiddle(string path)
    {
        var pic = PictureLibrary.Load(path);
        Assert.NotNull(pic);
        Assert.Same(pic, PictureLibrary.Load(path));
        // Samples the middle column at two thirds of the height, where all three pictures must be
        // opaque, while the corner must be fully transparent.
        Assert.True(pic!.GetPixel(pic.Width / 2, pic.Height * 2 / 3).A > 0.9f);
        Assert.Equal(0f, pic.GetPixel(0, 0).A);
    }

    [Fact]
    public void ARegisteredGeneratorRunsOnceAndAMissingPathLogsOneLine()
    {
        int made = 0;
        // The counter inside the generator shows whether the second load used the kept picture.
        PictureLibrary.Register("Tests/Dot", () => { made++; var p = new Picture(2, 2); p.Fill(Color.Black); return p; });
        Assert.NotNull(PictureLibrary.Load("Tests/Dot"));
        Assert.NotNull(PictureLibrary.Load("Tests/Dot"));
        Assert.Equal(1, made);

        using var log = new LogRecorder();
        Assert.Null(PictureLibrary.Load("AnimalSprites/no-such-animal"));
        Assert.Null(PictureLibrary.Load("AnimalSprites/no-such-animal"));
        // Two failed loads each return null but together leave only one warning, so a path asked
        // for repeatedly does not flood the log.
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("AnimalSprites/no-such-animal", line.Message);
    }
}
