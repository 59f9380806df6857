using System.Numerics;
using Raylib_cs;
using Rerodazuvev.Autoplay.Hands;
using Rerodazuvev.Autoplay.Play;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Desktop.Input;

/// <summary>
/// Lets the autoplayer play in the window (<c>--autoplay</c>): its hands are the frame's input until the person
/// at the window moves the mouse, clicks or presses a key, and from then on the window's own input is used.
/// </summary>
public sealed class AutoplayPilot
{
    // The window settles before its mouse and keys count: opening it can report a move.
    private const int SETTLE_FRAMES = 30;
    private const float REAL_MOVE_PIXELS = 1.5f;

    private readonly GameHost host;
    private readonly PlayerHands hands = new();
    private int frames;

    /// <param name="declineOffers">The autoplayer leaves every rewarded offer (<see cref="Autoplayer.DeclineOffers"/>).</param>
    public AutoplayPilot(GameHost host, bool declineOffers = false)
    {
        this.host = host;
        Player = new Autoplayer(host.World, hands) { OnMilestone = Noted, DeclineOffers = declineOffers };
        Log.Info($"Autoplay on{(declineOffers ? ", declining every rewarded offer" : "")}: the game plays itself until a key, a click or a mouse move takes over.");
    }

    public Autoplayer Player { get; }

    private readonly HashSet<string> kindsPictured = new();
    private readonly Queue<string> pendingPictures = new();

    /// <summary>The name for a picture of this frame, once for the first milestone of each kind ("03-catch"); else null.</summary>
    public string? TakePendingPicture()
    {
        return pendingPictures.TryDequeue(out var name) ? name : null;
    }

    private void Noted(Milestone m)
    {
        Log.Info("Autoplay: " + m);
        if (kindsPictured.Add(m.Kind)) pendingPictures.Enqueue($"{kindsPictured.Count:00}-{m.Kind}");
    }

    public bool Active { get; private set; } = true;

    /// <summary>Set once when the player is stuck: its report, for the caller to save a picture with.</summary>
    public string? StuckReport { get; private set; }

    /// <summary>Frame step 2 while active: the autoplayer decides and its hands become the input. False once handed back.</summary>
    public bool Fill()
    {
        if (!Active) return false;
        frames++;
        if (frames > SETTLE_FRAMES && SomeoneTookOver())
        {
            HandBack("the player took over");
            return false;
        }
        host.MakeCurrent();
        Player.Think();
        if (Player.StuckReport is { } report)
        {
            StuckReport = report;
            Log.Warning("Autoplay " + report);
            HandBack("it was stuck");
            return false;
        }
        host.Input.BeginFrame(hands.Pointer, hands.PointerHeld, hands.IsKeyHeld, pointerPressed: hands.PointerPressed);
        hands.FrameSent();
        return true;
    }

    /// <summary>Where the autoplayer's pointer is, in window pixels with the origin at the top-left, and whether it is pressed.</summary>
    public (Vector2 At, bool Pressed) Pointer(int screenHeight) => (new Vector2(hands.Pointer.X, screenHeight - hands.Pointer.Y), hands.PointerHeld);

    private static bool SomeoneTookOver()
        => Raylib.GetMouseDelta().Length() > REAL_MOVE_PIXELS
           || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
           || Raylib.GetKeyPressed() != 0;

    private void HandBack(string why)
    {
        Active = false;
        hands.ReleaseAll();
        Log.Info($"Autoplay stopped ({why}); {Player.Milestones.Count} milestones, last doing: {Player.Doing}.");
    }
}
