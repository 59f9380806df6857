/*
 * Follows the loading screen from empty to full: the scene callback creates the manager and lets
 * `LoadingScreenBuilder` build its visuals, then `HideLoadingScreen` starts the fill. The bar and
 * the text are read at the start, midway and after the screen has deactivated itself.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hud;

public class LoadingScreenTests : GameTest
{
    [Fact]
    public void TheBarAndPercentageFollowTheFillAndTheScreenGoesWhenItIsFull()
    {
        // Assigned inside the scene callback, which has to run before `ForScene` returns, as the
        // lookups below use it straight away.
        LoadingScreenManager screen = null!;
        var host = HeadlessHost.ForScene(_ =>
        {
            screen = new GameObject("LoadingScreen").AddComponent<LoadingScreenManager>();
            LoadingScreenBuilder.Build(screen);
        });
        var fill = screen.GameObject.Transform.FindDeep("BarFill")!.GameObject.GetComponent<Image>()!;
        var percent = screen.GameObject.Transform.FindDeep("Percent")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Loading...0%", percent.Value);
        Assert.Equal(0f, fill.FillAmount, 3);

        screen.HideLoadingScreen();
        host.AdvanceSeconds(1.5);
        // The wide range only asks for a bar that is clearly under way after 1.5 seconds, neither
        // still empty nor already full.
        Assert.InRange(fill.FillAmount, 0.3f, 0.7f);
        Assert.Equal(screen.CurrentText, percent.Value);

        host.RunUntil(() => !screen.GameObject.ActiveSelf, 6, "the loading screen to go");
        Assert.Equal(1f, fill.FillAmount, 3);
        Assert.Equal("Loading...100%", percent.Value);
    }
}
