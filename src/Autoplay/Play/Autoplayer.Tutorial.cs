using System.Numerics;
using Rerodazuvev.Autoplay.Sight;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Play;

// Following the tutorial: a pointing hand is tapped where its finger points, the ground arrow is followed to
// whatever it points at; between hints the ordinary chores go on.
public sealed partial class Autoplayer
{
    private const float HAND_REACH = 250f;

    private string? lastHand;
    private int sameHandTaps;
    private double ignoreHandsUntil;
    private string? lastBubble;

    /// <summary>The chore a pointing hand asks for, or null when none shows (or it asks for nothing the screen offers).</summary>
    private IEnumerable<object?>? FollowHand()
    {
        if (Now < ignoreHandsUntil || Eyes.TutorialHand() is not { } hand) return null;
        if (hand.Name == Game.Scripts.Onboarding.OnboardingManager.HAND_ELEPHANT_NAME)
        {
            wanted = ResourceType.ELEPHANT;
            return Eyes.KeeperFree ? Hunt() : null;
        }
        SeenButton? pointed = null;
        float best = HAND_REACH;
        foreach (var b in Eyes.Buttons())
        {
            if (!b.Enabled) continue;
            if (b.Rect.Contains(hand.Fingertip)) { pointed = b; break; }
            float d = Vector2.Distance(b.Centre, hand.Fingertip);
            if (d < best) { best = d; pointed = b; }
        }
        if (pointed is not { } button) return null;
        sameHandTaps = hand.Name == lastHand ? sameHandTaps + 1 : 1;
        lastHand = hand.Name;
        // A hand that stays after three taps points at something the taps cannot do: let the chores go on.
        if (sameHandTaps > 3) { ignoreHandsUntil = Now + 15; sameHandTaps = 0; }
        doing = $"following the tutorial's hand to {button}";
        if (hand.Name == Game.Scripts.Onboarding.OnboardingManager.HAND_TRAVEL_TO_SAVANA_NAME) wanted = ResourceType.ELEPHANT;
        return TapThenSettle(button);
    }

    private IEnumerable<object?> TapThenSettle(SeenButton button)
    {
        foreach (var s in Tap(button)) yield return s;
        foreach (var s in Wait(0.4)) yield return s;
    }

    /// <summary>The chore for whatever the ground arrow points at, or null when it does not show.</summary>
    private IEnumerable<object?>? FollowArrow()
    {
        if (Eyes.TutorialArrow() is not { } arrow) return null;
        var keeper = Eyes.KeeperPosition;
        float bestAngle = float.MaxValue;
        Func<IEnumerable<object?>?>? chore = null;
        string what = "";

        void Consider(Vector3 at, string name, Func<IEnumerable<object?>?> then)
        {
            var to = Flat(at - keeper);
            if (to.Length() < 0.5f) return;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), arrow), -1f, 1f));
            if (angle < bestAngle) { bestAngle = angle; chore = then; what = name; }
        }

        if (Eyes.Helicopter is { } heli)
            Consider(heli, "the helicopter", () =>
            {
                if (Eyes.InZoo) { wanted = ResourceType.ELEPHANT; return GoToHelicopter(); }
                return FlyHome();
            });
        if (Eyes.InZoo)
        {
            foreach (var e in Eyes.Enclosures()) { var en = e; Consider(en.Gate, "the " + Name(en.Kind) + " enclosure", () => GoIntoEnclosure(en, "look at the " + Name(en.Kind))); }
            foreach (var t in Eyes.Tables()) { var tb = t; Consider(tb.Position, "the " + Name(tb.Kind) + " table", () => CollectTable(tb)); }
            if (Eyes.Boat is { } boat) Consider(boat, "the boat", () => GoToBoat(boat));
            foreach (var p in Eyes.Plots().Where(p => !p.Padlocked)) { var pl = p; Consider(pl.Position, "a plot for " + pl.PriceLabel, () => pl.Price <= Eyes.Gold ? BuyPlot(pl) : null); }
        }
        else
        {
            foreach (var a in Eyes.WildAnimals())
            {
                var an = a;
                Consider(an.Position, (an.Asleep ? "the sleeping " : "a wild ") + Name(an.Kind), () =>
                {
                    wanted ??= an.Kind;
                    return an.Asleep ? Catch(an) : Hunt();
                });
            }
        }
        // Only a clear pointing counts (within about 25 degrees).
        if (chore is null || bestAngle > 0.45f) return null;
        var next = chore();
        if (next is not null) doing = "following the tutorial's arrow to " + what;
        return next;
    }

    private void TrackTutorial()
    {
        var bubble = Eyes.TutorialBubble();
        if (bubble is not null && bubble != lastBubble) Mark("tutorial", bubble);
        lastBubble = bubble ?? lastBubble;
    }
}
