using System.Numerics;
using Rerodazuvev.Autoplay.Hands;
using Rerodazuvev.Autoplay.Sight;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Play;

/// <summary>
/// A player that plays by itself. Each frame, before the game reads its input, <see cref="Think"/> looks at the
/// screen through <see cref="Eyes"/> and moves <see cref="Hands"/>; nothing else touches the game. The play is a
/// set of chores written as routines (one step per frame): answer what covers the screen, put caught animals
/// in, collect the tables, feed the enclosures, buy the cheapest plot, fly for a kind that is missing.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>Five minutes of play in which nothing the player can see changed.</summary>
    public const double STUCK_SECONDS = 300;

    private readonly StuckWatch stuck;
    private IEnumerator<object?>? play;
    private double nextLook;
    private string doing = "starting";

    public Autoplayer(World world, PlayerHands hands, double stuckAfterSeconds = STUCK_SECONDS)
    {
        stuck = new StuckWatch(stuckAfterSeconds);
        Eyes = new Eyes(world);
        Hands = hands;
    }

    public Eyes Eyes { get; }
    public PlayerHands Hands { get; }

    /// <summary>
    /// Plays as the many players who never watch a video for a reward: every rewarded offer (the side offers, the
    /// offer cards, the shop's videos, the welcome-back bonus) is left or closed. Interstitials still come.
    /// </summary>
    public bool DeclineOffers { get; init; }

    public List<Milestone> Milestones { get; } = new();
    public List<EconomySample> Samples { get; } = new();

    /// <summary>Called with each milestone as it happens.</summary>
    public Action<Milestone>? OnMilestone { get; set; }

    /// <summary>Set once the run has stopped making progress: what it waited for and what the screen showed.</summary>
    public string? StuckReport { get; private set; }

    /// <summary>What the autoplayer is doing now, in a few words (shown on the window, named in a stuck note).</summary>
    public string Doing => doing;

    // The player's own clock: it runs on while a full-screen ad holds the game's time still.
    private static double Now => Time.RealtimeSinceStartup;

    /// <summary>One frame of play: look, decide, move the hands.</summary>
    public void Think()
    {
        if (StuckReport is not null) return;
        play ??= Play().GetEnumerator();
        play.MoveNext();
        if (Now >= nextLook)
        {
            nextLook = Now + 1.0;
            Watch();
        }
    }

    private void Watch()
    {
        long seen = Eyes.Scene;
        seen = seen * 31 + Eyes.Gold;
        if (Eyes.InZoo)
        {
            foreach (var p in Eyes.Plots()) seen = seen * 31 + p.Price;
            foreach (var e in Eyes.Enclosures()) seen = seen * 31 + e.AnimalsShown;
        }
        foreach (var k in GameCatalogueKinds) seen = seen * 31 + Eyes.AnimalsHeld(k);
        TrackMilestones();
        TrackTutorial();
        SampleEconomy();
        if (stuck.Observe(seen, Now))
        {
            Hands.ReleaseAll();
            StuckReport = $"Stuck for {FormatSpan(stuck.Limit)} of play (game time {TimeSpan.FromSeconds(Now):h\\:mm\\:ss}) while {doing}.\n{Eyes.Describe()}";
        }
    }

    /// <summary>A full-screen ad covers the game: nothing but its own buttons is to be pressed.</summary>
    private bool AdInTheWay => Eyes.FullScreenAd().Covered;

    private static string FormatSpan(double seconds) => seconds >= 60 ? $"{seconds / 60:0.#} minutes" : $"{seconds:0.#} seconds";

    internal void Mark(string kind, string what)
    {
        var m = new Milestone(Now, kind, what);
        Milestones.Add(m);
        OnMilestone?.Invoke(m);
    }

    private static readonly ResourceType[] GameCatalogueKinds =
        Game.Scripts.Catalogue.GameCatalogue.Kinds.Select(k => k.Kind).ToArray();

    /// <summary>The stick's centre: low in the middle of the view, clear of the HUD's buttons and the banner.</summary>
    private static Vector2 StickCentre => new(Screen.Width * 0.5f, Screen.Height * 0.42f);
}
