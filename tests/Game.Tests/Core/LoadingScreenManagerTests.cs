/*
 * Checks the loading screen's bar arithmetic and its life as a single kept instance. The first
 * test sets percentages directly; the second lets frames fill the bar, then adds a second screen
 * that must give way to the first.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Core;

public class LoadingScreenManagerTests : GameTest
{
    /// <summary>
    /// The inset shrinks in a straight line from 560 to 3 as the bar fills: 37 percent gives 560 -
    /// 0.37 × 557 = 353.91.
    /// </summary>
    [Theory]
    [InlineData(0, "Loading...0%", 560f)]
    [InlineData(37, "Loading...37%", 353.91f)]
    [InlineData(100, "Loading...100%", 3f)]
    public void TheBarAndTextShowThePercentage(int percentage, string text, float inset)
    {
        HeadlessHost.Empty();
        var screen = new GameObject("Loading").AddComponent<LoadingScreenManager>();
        var label = screen.GameObject.AddComponent<FakeText>();
        screen.loadingText = label;

        screen.SetupProgressBar(percentage);

        Assert.Equal(text, label.Text);
        Assert.Equal(inset, screen.CurrentBarInset, 3);
    }

    [Fact]
    public void TheKeptScreenRaisesItsNoticeOnceAndALaterCopyRemovesItself()
    {
        var host = HeadlessHost.Empty();
        int finished = 0;
        LoadingScreenManager.onLoadingFinished += () => finished++;
        var first = new GameObject("Loading").AddComponent<LoadingScreenManager>();
        first.HideLoadingScreen();
        host.RunUntil(() => LoadingScreenManager.loaded, 5, "the bar to fill");
        // Frames continue after loading ends, so a notice raised again on a later frame would be
        // counted.
        host.Step(10);

        var second = new GameObject("Loading").AddComponent<LoadingScreenManager>();
        host.Step();

        Assert.Equal(1, finished);
        Assert.Same(first, LoadingScreenManager.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }
}
