using System.Numerics;
using Rerodazuvev.Autoplay.Sight;
using Rerodazuvev.Game.Content.Zoo;

namespace Rerodazuvev.Autoplay.Play;

// The player's gestures: walking with the invisible stick, tapping buttons and scene points, waiting.
public sealed partial class Autoplayer
{
    private const float STICK_REACH = 90f;
    private const double WALK_STALL_SECONDS = 2.5;
    /// <summary>How far past the open front of a fence the keeper steps before he walks on.</summary>
    private const float STEP_OUT_OF_FENCE = 1f;

    /// <summary>Whether the last <see cref="Walk"/> got where it was going.</summary>
    private bool arrived;

    /// <summary>
    /// Walks along the route the ground shows to within <paramref name="radius"/> of <paramref name="goal"/>.
    /// Stops early when something holds the keeper (a panel opened on the way) or <paramref name="stop"/> holds.
    /// </summary>
    private IEnumerable<object?> Walk(Func<Vector3> goal, float radius, string what, Func<bool>? stop = null, double limit = 90)
    {
        doing = "walking to " + what;
        arrived = false;
        // Inside a fence the only way out is the open front: to its middle, then straight out.
        if (Eyes.FenceAround(Eyes.KeeperPosition) is { } fence && Eyes.FenceAround(goal()) != fence)
        {
            var at = Eyes.KeeperPosition;
            foreach (var s in Steer(new Vector3(fence.X, at.Y, at.Z), 0.4f, 4)) yield return s;
            foreach (var s in Steer(new Vector3(fence.X, at.Y, fence.Z - (EnclosureBuilder.FenceInset + STEP_OUT_OF_FENCE)), 0.4f, 4)) yield return s;
        }
        double start = Now, lastProgress = Now;
        var route = Eyes.Route(goal());
        int corner = route.Count > 1 ? 1 : 0;
        float best = float.MaxValue;
        bool pressed = false;
        int stalls = 0;
        while (Now - start < limit)
        {
            if (stop?.Invoke() == true || !Eyes.KeeperFree) break;
            var at = Eyes.KeeperPosition;
            var target = goal();
            if (Flat(target - at).Length() <= radius) { arrived = true; break; }
            var end = route[^1];
            bool onLastLeg = corner >= route.Count - 1;
            // The goal may lie off the walkable ground (a gate, a plot for sale): from the nearest walkable point,
            // push on toward it; the game lets the keeper step a little way onto it.
            var next = onLastLeg && Flat(end - at).Length() < 0.8f ? target : corner < route.Count ? route[corner] : target;
            if (onLastLeg && Flat(end - at).Length() >= 0.8f && Flat(target - end).Length() < 0.5f) next = target;
            var step = Flat(next - at);
            if (step.Length() < 0.6f && corner < route.Count - 1) { corner++; continue; }
            float left = Flat(target - at).Length();
            if (left < best - 0.3f) { best = left; lastProgress = Now; }
            if (Now - lastProgress > WALK_STALL_SECONDS)
            {
                // At the edge of where the keeper can go, or caught on a corner: a fresh route, or give up when the
                // fresh route would start where the keeper already stands.
                Hands.Release();
                yield return null;
                route = Eyes.Route(target);
                if (++stalls >= 3 || (route.Count <= 1 && Flat(route[^1] - Eyes.KeeperPosition).Length() < 1f)) break;
                corner = route.Count > 1 ? 1 : 0;
                lastProgress = Now;
                best = float.MaxValue;
                pressed = false;
                continue;
            }
            if (step.Length() < 1e-4f) step = Flat(target - at);
            if (step.Length() < 1e-4f) { arrived = true; break; }
            var dir = Vector2.Normalize(new Vector2(step.X, step.Z));
            if (!pressed)
            {
                if (AdInTheWay) break; // an ad stopped the keeper: it is answered first, the walk comes again after
                Hands.Press(StickCentre);
                pressed = true;
                yield return null;
            }
            Hands.MoveTo(StickCentre + dir * STICK_REACH);
            yield return null;
        }
        Hands.Release();
        yield return null;
    }

    /// <summary>Holds the stick straight toward <paramref name="point"/> until within <paramref name="radius"/> (no route).</summary>
    private IEnumerable<object?> Steer(Vector3 point, float radius, double limit)
    {
        double until = Now + limit;
        if (AdInTheWay) yield break;
        Hands.Press(StickCentre);
        yield return null;
        while (Now < until && Eyes.KeeperFree)
        {
            var d = Flat(point - Eyes.KeeperPosition);
            if (d.Length() <= radius) break;
            Hands.MoveTo(StickCentre + Vector2.Normalize(new Vector2(d.X, d.Z)) * STICK_REACH);
            yield return null;
        }
        Hands.Release();
        yield return null;
    }

    private IEnumerable<object?> Walk(Vector3 goal, float radius, string what, Func<bool>? stop = null, double limit = 90)
        => Walk(() => goal, radius, what, stop, limit);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Taps the middle of a button the screen shows.</summary>
    private IEnumerable<object?> Tap(SeenButton button)
    {
        // A button under a full-screen ad that came a moment ago is not there to tap.
        if (AdInTheWay) { yield return null; yield break; }
        Hands.Tap(button.Centre);
        yield return null;
        yield return null;
    }

    private IEnumerable<object?> TapAt(Vector2 point)
    {
        Hands.Tap(point);
        yield return null;
        yield return null;
    }

    private IEnumerable<object?> Wait(double seconds)
    {
        double until = Now + seconds;
        while (Now < until) yield return null;
    }

    private IEnumerable<object?> WaitUntil(Func<bool> condition, double limit, string what)
    {
        doing = "waiting for " + what;
        double until = Now + limit;
        while (Now < until && !condition()) yield return null;
    }
}
