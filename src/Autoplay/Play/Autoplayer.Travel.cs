/*
 * Runs the trip for an animal as routines that advance one step per frame. GoToHelicopter walks to
 * the pad until the travel panel shows, TravelFromZoo picks the flight there, and Hunt then
 * chooses the next move in the wild: catch a sleeper, dart an animal in reach, walk closer or fly
 * home. The trip's state lies in wanted, the kind sought, and huntStarted, the clock that limits
 * the hunt; FlyHome clears the first and a departure resets the second.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Play;

// Flying out, catching one animal of the kind wanted, flying home.
public sealed partial class Autoplayer
{
    public const double HUNT_GIVE_UP_SECONDS = 150;

    /// <summary>
    /// Null means no particular kind: Hunt then takes whichever animal suits.
    /// </summary>
    private ResourceType? wanted;
    /// <summary>
    /// Negative means no hunt is being timed; the next call to Hunt starts the clock.
    /// </summary>
    private double huntStarted = -1;
    /// <summary>
    /// Holds button names ("Button" plus scene name), shared with TrackMilestones, so a biome
    /// noticed by either route is marked once.
    /// </summary>
    private readonly HashSet<string> biomesSeenOpen = new();

    [ProcessWide("a table of the travel panel's button names")]
    private static readonly HashSet<string> TravelButtons =
        GameCatalogue.Biomes.Where(b => b.HasScene).Select(b => "Button" + b.SceneName).ToHashSet();

    private IEnumerable<object?> GoToHelicopter()
    {
        var heli = Eyes.Helicopter;
        if (heli is null) { Avoid("fly " + wanted, 60); return Wait(1); }
        return Walk(heli.Value, 0.3f, "the helicopter for a " + (wanted is { } w ? Name(w) : "walk"), stop: () => Eyes.TravelPanelShowing);
    }

    private IEnumerable<object?> TravelFromZoo()
    {
        doing = "in the travel panel";
        foreach (var s in Wait(0.4)) yield return s;
        // Tested against TravelButtons first, so the panel's other buttons, such as the close
        // button, are not reported as biomes.
        foreach (var b in Eyes.Buttons())
            if (b.Enabled && TravelButtons.Contains(b.ObjectName) && biomesSeenOpen.Add(b.ObjectName))
                Mark("biome", b.ObjectName["Button".Length..] + " open");
        var biome = wanted is { } k ? GameCatalogue.Find(k)?.Biome : null;
        var entry = biome is { } bt ? GameCatalogue.Find(bt) : null;
        if (entry is not null && Eyes.Button("Button" + entry.SceneName) is { Enabled: true } go)
        {
            foreach (var s in Tap(go)) yield return s;
            // Reset at departure so that time spent on an earlier hunt does not count against this
            // one.
            huntStarted = -1;
            foreach (var s in WaitUntil(() => !Eyes.InZoo, 15, "the flight to " + entry.SceneName)) yield return s;
            yield break;
        }
        // Nowhere to go: close and leave the pad.
        if (wanted is { } w) Avoid("fly " + w, 120);
        if (Eyes.Button("CloseButton") is { } close) foreach (var s in Tap(close)) yield return s;
        // Stepping 4 units aside takes the keeper away from the helicopter after a trip that could
        // not start.
        foreach (var s in Walk(Eyes.KeeperPosition + new Vector3(4f, 0, 0), 1f, "off the pad", limit: 3)) yield return s;
    }

    /// <summary>
    /// Not an iterator itself: the choice is made at the moment of the call, and the returned
    /// routine carries out that one move. A whole hunt therefore takes repeated calls.
    /// </summary>
    private IEnumerable<object?> Hunt()
    {
        if (huntStarted < 0) huntStarted = Now;
        var kinds = GameCatalogue.FindByScene((SceneType)Eyes.Scene)?.Kinds ?? Array.Empty<ResourceType>();
        // A wanted kind that does not live in this scene is dropped to null, so any animal here
        // will do. The hunt then ends only by the time limit or when no animals are seen.
        var kind = wanted is { } w && kinds.Contains(w) ? w : (ResourceType?)null;
        bool done = kind is { } k0 && Eyes.AnimalsHeld(k0) > 0;
        if (done || Now - huntStarted > HUNT_GIVE_UP_SECONDS) return FlyHome();

        var keeper = Eyes.KeeperPosition;
        var animals = Eyes.WildAnimals().Where(a => kind is null || a.Kind == kind).ToList();
        var asleep = animals.Where(a => a.Asleep).OrderBy(a => Vector3.Distance(a.Position, keeper)).FirstOrDefault();
        // FirstOrDefault yields a default value when nothing matches, so Id 0 stands for "none".
        // Sleepers come first because they need only be walked to, not darted.
        if (asleep.Id != 0) return Catch(asleep);
        var inReach = animals.FirstOrDefault(a => a.CircleShown);
        if (inReach.Id != 0) return Dart(inReach);
        var nearest = animals.OrderBy(a => Vector3.Distance(a.Position, keeper)).FirstOrDefault();
        if (nearest.Id == 0) return FlyHome();
        // The position is looked up again through the lambda because the animal can move; the walk
        // stops once its circle shows and a dart can follow.
        return Walk(() => Eyes.WildAnimals().FirstOrDefault(a => a.Id == nearest.Id).Position, 5f, "a wild " + Name(nearest.Kind),
            stop: () => Eyes.WildAnimals().Any(a => a.Id == nearest.Id && a.CircleShown), limit: 20);
    }

    private IEnumerable<object?> Dart(Rerodazuvev.Autoplay.Sight.SeenAnimal animal)
    {
        doing = "darting a " + Name(animal.Kind);
        if (AdInTheWay) yield break;
        foreach (var s in TapAt(Eyes.ToScreen(animal.TapPoint))) yield return s;
        foreach (var s in WaitUntil(() => Eyes.Hunting, 0.5, "the hunting view")) yield return s;
        // If the hunting view did not open within the half second, the routine just ends and a
        // later Hunt chooses again.
        if (Eyes.Hunting) foreach (var s in Shoot()) yield return s;
    }

    /// <summary>In the hunting view: the scope settles on the animal, and a release without a drag shoots.</summary>
    private IEnumerable<object?> Shoot()
    {
        doing = "aiming";
        foreach (var s in Wait(3.5)) yield return s;
        // An ad that came while aiming is answered first; the aim is taken again after it.
        if (AdInTheWay) yield break;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Hands.Press(middle);
        // Press and release fall on different frames, since each yield ends the frame's step; the
        // pointer stays at the middle, so there is no drag.
        yield return null;
        Hands.Release();
        yield return null;
        foreach (var s in WaitUntil(() => !Eyes.Hunting, 10, "the dart to land")) yield return s;
    }

    private IEnumerable<object?> Catch(Rerodazuvev.Autoplay.Sight.SeenAnimal animal)
    {
        // Read before the walk, because the count may rise on arrival; a later comparison with it
        // proves the catch.
        int before = Eyes.AnimalsHeld(animal.Kind);
        // When the animal is no longer seen, its last known position serves as the target instead
        // of a default one.
        foreach (var s in Walk(() => Eyes.WildAnimals().FirstOrDefault(a => a.Id == animal.Id) is { Id: not 0 } a ? a.Position : animal.Position, 0.2f,
                     "the sleeping " + Name(animal.Kind), stop: () => !Eyes.WildAnimals().Any(a => a.Id == animal.Id && a.Asleep), limit: 15))
            yield return s;
        foreach (var s in WaitUntil(() => Eyes.AnimalsHeld(animal.Kind) > before, 4, "the caught " + Name(animal.Kind) + " to reach the counter")) yield return s;
        if (Eyes.AnimalsHeld(animal.Kind) > before) Mark("catch", "a " + Name(animal.Kind));
    }

    private IEnumerable<object?> FlyHome()
    {
        if (Eyes.TravelPanelShowing)
        {
            doing = "flying home";
            if (Eyes.Button("ButtonZoo") is { Enabled: true } zoo)
            {
                foreach (var s in Tap(zoo)) yield return s;
                // Cleared once the flight home is tapped, so the next trip must set its own kind.
                wanted = null;
                foreach (var s in WaitUntil(() => Eyes.InZoo, 15, "the flight home")) yield return s;
            }
            else foreach (var s in Wait(0.5)) yield return s;
            yield break;
        }
        if (Eyes.Helicopter is { } heli)
            foreach (var s in Walk(heli, 0.3f, "the helicopter home", stop: () => Eyes.TravelPanelShowing)) yield return s;
        else foreach (var s in Wait(1)) yield return s;
    }
}
