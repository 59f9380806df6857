/*
 * Tests the travel panel and the arrow that points to the helicopter: which destinations are
 * listed, in what order and language, what a tap sets off and which trips are refused. Most tests
 * build a TravelRun, open the panel through OpenPanel, which waits until the buttons are filled,
 * and compare Listed, which follows the child order of the button grid and includes hidden
 * buttons. A FakeTravelTutorial must be added before the panel opens if the calls made on opening
 * are to be recorded.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Travel;

public class TravelPanelTests : GameTest
{
    /// <summary>
    /// The label of a closed destination in the run's default language; the German run expects
    /// another word.
    /// </summary>
    private const string Locked = "Locked";

    [Fact]
    public void AFreshZooOffersTheSavannaFirstAndListsTheLockedPlacesAfterIt()
    {
        var run = new TravelRun(0);
        var tutorial = run.AddTutorial();
        run.OpenPanel();

        Assert.Equal(GamePhase.LOCKED, run.Keeper.GetGamePhase());
        // Each row is name, label, shown, clickable, padlock. The zoo is hidden because the keeper
        // is already there, while locked places stay visible with their padlock but cannot be
        // tapped.
        Assert.Equal(new[]
        {
            ("ButtonZoo", "Zoo", false, true, false),
            ("ButtonSavana", "Savane", true, true, false),
            ("ButtonForest", Locked, true, false, true),
            ("ButtonArctic", Locked, true, false, true),
            ("ButtonJungle", Locked, true, false, true),
            ("ButtonJurassic", Locked, true, false, true),
        }, run.Listed());
        // One opening reports all four steps in this order, the zoo steps included, although the
        // keeper has not left the zoo.
        Assert.Equal(new[] { "CompleteReachHelicopter", "ActivateTravelToSavana", "CompleteReachHelicopterSavana", "ActivateTravelToZoo" }, tutorial.Calls);

        // Its close button frees the keeper and puts the tutorial's hands away.
        run.Tap(run.Panel.GameObject.Transform.FindDeep("CloseButton")!.GameObject.GetComponent<Button>()!);
        Assert.False(run.Panel.GameObject.ActiveSelf);
        Assert.Equal(GamePhase.NORMAL, run.Keeper.GetGamePhase());
        Assert.Equal("HideAllHands", tutorial.Calls[^1]);
    }

    [Fact]
    public void TheTilesReadInThePlayersLanguage()
    {
        // The language is set on the host before the scene starts, so the texts are in German from
        // the first fill.
        var run = new TravelRun(0, deviceLanguage: "de_DE.UTF-8");
        run.OpenPanel();
        var labels = run.Listed().Select(b => b.Label).ToArray();
        Assert.Equal("Zoo", labels[0]);
        Assert.Contains("Gesperrt", labels);
        Assert.Equal("Savanne", run.Panel.savanaButton!.GetComponentInChildren<Text>(includeInactive: true)!.Value);
    }

    [Fact]
    public void BuyingTheFirstForestEnclosureMovesTheForestUpRightAfterTheSavanna()
    {
        var run = new TravelRun(0);
        // Looked up by layout name with inactive platforms included, then switched on before the
        // purchase. Single throws if no platform or more than one has that name.
        var bear = run.World.FindObjectsOfType<Platform>(includeInactive: true).Single(p => p.Name == ZooLayout.PlatformName(-5, 4));
        bear.GameObject.SetActive(true);
        bear.CheatBuy();
        run.Host.Step();
        run.OpenPanel();

        // The forest takes third place, behind the savanna; its label and its being clickable tell
        // it from the places still locked.
        Assert.Equal(new[] { ("ButtonZoo", "Zoo"), ("ButtonSavana", "Savane"), ("ButtonForest", "Forest"), ("ButtonArctic", Locked), ("ButtonJungle", Locked), ("ButtonJurassic", Locked) },
            run.Listed().Select(b => (b.Name, b.Label)).ToArray());
        Assert.True(run.Panel.forestButton!.Interactable);
    }

    [Theory]
    [InlineData(1, "ButtonSavana")]
    [InlineData(5, "ButtonJurassic")]
    public void InABiomeItsOwnButtonIsHiddenAndTheZooComesFirst(int scene, string own)
    {
        var prefs = new MemoryPreferenceBackend();
        var data = new PreferenceData();
        // Stored before the run starts; these two keys open the savanna and the jurassic place,
        // which is why the last check leaves both out.
        foreach (var kind in new[] { "ELEPHANT", "TREX" }) data.Ints[kind] = 1;
        prefs.Save(data);
        var run = new TravelRun(scene, prefs);
        run.OpenPanel();

        var listed = run.Listed();
        Assert.Equal(("ButtonZoo", "Zoo", true, true, false), listed[0]);
        Assert.False(listed.Single(b => b.Name == own).Shown);
        // In both cases this leaves the forest, the arctic and the jungle, which have no stored
        // key and must be locked.
        Assert.All(listed.Where(b => b.Name != own && b.Name != "ButtonZoo" && b.Name != "ButtonSavana" && b.Name != "ButtonJurassic"),
            b => Assert.Equal((Locked, false), (b.Label, b.Clickable)));
    }

    [Fact]
    public void TwoQuickTapsFlyOnceWithOneEventAndTheSavannaLoadsTwoAndAHalfSecondsLater()
    {
        var run = new TravelRun(0);
        var tutorial = run.AddTutorial();
        run.OpenPanel();
        // Drops the calls made on opening, so that the list below holds only those from the taps.
        tutorial.Calls.Clear();
        var savana = run.Panel.savanaButton!;
        var keeperModel = run.Keeper.playerMesh!;
        // Taken before the first tap; the range below leaves 0.2 s above the delay for the frames
        // spent on tapping and loading.
        double clicked = run.Host.Time.GameTime;
        run.Tap(savana);
        run.Tap(savana);

        Assert.Single(run.EventNames, n => n.StartsWith("Travel_"));
        Assert.Contains("Travel_SAVANA", run.EventNames);
        // Each step appears once, so the second tap must not have reached the tutorial either.
        Assert.Equal(new[] { "CompleteTravelToSavana", "CompleteTravelToSavanahAgain" }, tutorial.Calls);
        Assert.False(keeperModel.ActiveSelf, "the keeper boards the helicopter");
        Assert.Equal(0f, run.Panel.parentCanvasGroup!.Alpha);

        run.Host.RunUntil(() => run.SceneIndex == 1, 4, "the savanna to load");
        Assert.InRange(run.Host.Time.GameTime - clicked, 2.5, 2.7);
        Assert.True(GameManager.wasPlayerConnected);
    }

    [Fact]
    public void ADestinationOutsideTheGameOrNotBuiltIsRefusedWithOneLineAndThePanelStaysUsable()
    {
        // A build holding the zoo alone: the savanna is open but has no scene.
        var run = new TravelRun(0, scenes: new SceneBuildList().Add("Zoo", ZooSceneBuilder.Build));
        run.OpenPanel();
        using var log = new LogRecorder();
        // -1 and 6 lie outside the scene numbers 0 to 5, and 1 is a biome this build lacks. Travel
        // is called directly, so the refusal cannot come from a disabled button.
        foreach (int target in new[] { -1, 6, 1 }) run.Panel.Travel(target);
        run.Host.Step();

        Assert.Equal(3, log.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Travel to scene")));
        // A refusal must leave no trace of a departure: no routine, no event, the keeper still
        // visible and the panel opaque.
        Assert.Null(run.Panel.currentTravelRoutine);
        Assert.DoesNotContain(run.EventNames, n => n.StartsWith("Travel_"));
        Assert.True(run.Keeper.playerMesh!.ActiveSelf);
        Assert.Equal(1f, run.Panel.parentCanvasGroup!.Alpha);
        run.Ui.CloseTravelPanel();
        Assert.Equal(GamePhase.NORMAL, run.Keeper.GetGamePhase());
        run.OpenPanel();
        Assert.True(run.Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheArrowSitsOnTheRightEdgeTurnedAQuarterForAHelicopterOffToTheRightAndHidesWhileHunting()
    {
        var run = new TravelRun(0);
        var pointer = run.Pointer;
        var arrow = pointer.arrowUISprite!;
        var keeper = run.Keeper.Transform;
        var heli = run.Helicopter.Transform;
        var camera = Camera.Main!;

        heli.Position = keeper.Position + new Vector3(60f, 0f, 0f);
        run.Host.Step(2);
        Assert.True(arrow.GameObject.ActiveSelf);
        // The layout is brought up to date before the rectangle is read, as TravelRun.Tap does.
        UISystem.For(run.World).RefreshLayout();
        var rect = arrow.RectTransform.GetWorldRect();
        float e = rect.Height;
        // The arrow's centre lies one arrow height in from the right edge, halfway up the screen.
        Assert.Equal(Screen.Width - e, rect.Center.X, 1);
        Assert.Equal(Screen.Height / 2f, rect.Center.Y, 1);
        Assert.Equal(90f, RollDegrees(arrow.Transform.LocalRotation), 1);

        run.Keeper.gamePhase = GamePhase.HUNTING;
        run.Host.Step();
        Assert.False(arrow.GameObject.ActiveSelf);
        run.Keeper.gamePhase = GamePhase.NORMAL;
        run.Host.Step();
        Assert.True(arrow.GameObject.ActiveSelf);

        // Up to 0.17 of the width beyond the edge it still counts as seen: no arrow.
        float At(float dx) => camera.WorldToScreenPoint(keeper.Position + new Vector3(dx, 0f, 0f)).X;
        // World units per screen pixel at the keeper's depth: if 10 units spanned 200 pixels, this
        // would be 0.05.
        float perPixel = 10f / (At(10f) - At(0f));
        float margin = pointer.HELICOPTER_HALF_SIZE;
        // Converts a wanted screen position into a world offset from the keeper. With a margin of
        // 100 pixels, the helicopter stands 80 beyond the edge here and 120 in the next placement,
        // one on each side of the limit.
        heli.Position = keeper.Position + new Vector3((Screen.Width + margin * 0.8f - At(0f)) * perPixel, 0f, 0f);
        run.Host.Step();
        Assert.False(arrow.GameObject.ActiveSelf);
        heli.Position = keeper.Position + new Vector3((Screen.Width + margin * 1.2f - At(0f)) * perPixel, 0f, 0f);
        run.Host.Step();
        Assert.True(arrow.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The turn about the Z axis, from -180 to 180 degrees. A quarter turn has W and Z near 0.707,
    /// giving Atan2(1, 0), which is 90.
    /// </summary>
    private static float RollDegrees(Quaternion q) => MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
}
