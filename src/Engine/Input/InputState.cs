using System.Numerics;

namespace Rerodazuvev.Engine.Input;

/// <summary>
/// What the player is doing this frame. The backend (window or test script) fills it at frame step 2.
/// Pointer positions are in window pixels with the origin at the bottom-left and y pointing up.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 80;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private bool pointerWasHeld;
    // A press and its release between two frames (a quick tap) is shown held for one frame, released in the next.
    private bool tapShown;
    private bool pressWaiting;

    private bool pointerHeld, pointerDown, pointerUp;
    private float scroll;
    // Withheld from the game while an overlay (a full-screen ad) has the input: the keys for the frame, the
    // pointer until it has been released, so the click that closes the overlay presses nothing beneath.
    private bool keysWithheld, pointerWithheld;
    // Whom the current press belongs to is settled in the frame it begins: the game, unless an overlay holds
    // the input then or claims the point it began on. A press keeps its owner until it is released.
    private bool pressBelongsToOverlay;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => pointerHeld && !pointerWithheld;
    public bool PointerDown => pointerDown && !pointerWithheld;
    public bool PointerUp => pointerUp && !pointerWithheld;
    /// <summary>Mouse wheel movement this frame.</summary>
    public float Scroll => pointerWithheld ? 0f : scroll;

    /// <summary>The pointer went down this frame, withheld from the game or not (what decides who gets the press).</summary>
    public bool RawPointerDown => pointerDown;

    /// <summary>
    /// A press began this frame and belongs to the overlay: it began while the overlay held the input
    /// (<see cref="WithholdFromGame"/>) or on a point the overlay claimed (<see cref="ClaimPressForOverlay"/>).
    /// A press that began before the overlay came is never the overlay's, however long it is held.
    /// </summary>
    public bool OverlayPointerDown => pointerDown && pressBelongsToOverlay;

    /// <summary>The keys as the player works them, withheld or not: what an overlay that owns the input reads.</summary>
    public bool RawGetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];

    /// <summary>
    /// Keeps this frame's keys and the pointer from the game: the keys for this frame, the pointer until it has
    /// been released. A press the game had under way ends there for the game, without a release; one
    /// that begins now belongs to the overlay. Called at the start of every frame in which an overlay owns the input.
    /// </summary>
    public void WithholdFromGame()
    {
        keysWithheld = true;
        pointerWithheld = true;
        if (pointerDown) pressBelongsToOverlay = true;
    }

    /// <summary>
    /// Gives the press that began this frame to an overlay drawn where it began (a banner): the game never sees
    /// it, nor its release. Does nothing in a frame without a new press.
    /// </summary>
    public void ClaimPressForOverlay()
    {
        if (!pointerDown) return;
        pointerWithheld = true;
        pressBelongsToOverlay = true;
    }

    /// <summary>
    /// Ends the game's press without a release (the window lost the focus): the game sees the pointer again
    /// after it has been released.
    /// </summary>
    public void TakePressFromGame()
    {
        if (pointerHeld || pointerDown) pointerWithheld = true;
    }

    /// <summary>Whether the game is being kept from the pointer or the keys this frame.</summary>
    public bool IsWithheld => keysWithheld || pointerWithheld;

    /// <summary>
    /// Whether the developer shortcuts answer (a development machine's run, or a test that uses them). Off
    /// by default, as on a player's keyboard; each host's input starts with it off.
    /// </summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>Axis values set directly by a script (a test's virtual stick); null follows the keys.</summary>
    public float? HorizontalOverride { get; set; }
    public float? VerticalOverride { get; set; }

    /// <summary>Starts a frame: this frame's pointer and the keys held now.</summary>
    /// <param name="pointerPressed">The pointer went down since the last frame, even if it is up again now (a quick tap).</param>
    public void BeginFrame(Vector2 pointer, bool pointerHeld, IReadOnlyCollection<Key> keysHeld, float scroll = 0f, bool pointerPressed = false)
    {
        Array.Copy(held, wasHeld, KeyCount);
        Array.Clear(held);
        foreach (var k in keysHeld) held[(int)k] = true;
        SetPointer(pointer, pointerHeld, pointerPressed);
        this.scroll = scroll;
        Remember(pointer, pointerHeld, pointerPressed, scroll);
    }

    /// <summary>Starts a frame with the keys given one by one (no allocation).</summary>
    /// <param name="pointerPressed">The pointer went down since the last frame, even if it is up again now (a quick tap).</param>
    public void BeginFrame(Vector2 pointer, bool pointerHeld, Func<Key, bool> isKeyHeld, float scroll = 0f, bool pointerPressed = false)
    {
        Array.Copy(held, wasHeld, KeyCount);
        for (int k = 1; k < KeyCount && k <= (int)Key.F12; k++) held[k] = isKeyHeld((Key)k);
        SetPointer(pointer, pointerHeld, pointerPressed);
        this.scroll = scroll;
        Remember(pointer, pointerHeld, pointerPressed, scroll);
    }

    /// <summary>Starts a frame with what a recording says the player did in it.</summary>
    public void BeginFrame(in RawInput raw)
    {
        Array.Copy(held, wasHeld, KeyCount);
        for (int k = 1; k < KeyCount && k <= (int)Key.F12; k++) held[k] = raw.IsKeyHeld((Key)k);
        var pointer = new Vector2(raw.PointerX, raw.PointerY);
        SetPointer(pointer, raw.PointerHeld, raw.PointerPressed);
        scroll = raw.Scroll;
        Raw = raw;
    }

    /// <summary>What the backend gave for this frame, before any of it was interpreted: what a recording keeps.</summary>
    public RawInput Raw { get; private set; }

    private void Remember(Vector2 pointer, bool pointerHeld, bool pointerPressed, float scroll)
    {
        ulong keys = 0;
        for (int k = 1; k < KeyCount && k <= (int)Key.F12; k++)
            if (held[k]) keys |= 1UL << k;
        Raw = new RawInput(pointer.X, pointer.Y, pointerHeld, pointerPressed, scroll, keys);
    }

    private void SetPointer(Vector2 pointer, bool pointerHeld, bool pointerPressed)
    {
        bool shownHeld = pointerHeld;
        if (tapShown)
        {
            // The tap shown last frame ends now; a press that came meanwhile starts in the next frame.
            tapShown = false;
            pressWaiting = pointerPressed || pointerHeld;
            shownHeld = false;
        }
        else if (pressWaiting)
        {
            pressWaiting = false;
            shownHeld = true;
            tapShown = !pointerHeld;
        }
        else if (pointerPressed && pointerWasHeld)
        {
            // Released and pressed again since the last frame: the release shows now, the press next frame.
            pressWaiting = true;
            shownHeld = false;
        }
        else if (pointerPressed && !pointerHeld)
        {
            shownHeld = tapShown = true;
        }
        PointerPosition = pointer;
        keysWithheld = false;
        // The withheld pointer comes back in the first frame after its release (the release itself stays withheld),
        // so a press that follows at once is new, and its owner is settled afresh.
        if (pointerWithheld && !pointerWasHeld) pointerWithheld = false;
        pointerDown = shownHeld && !pointerWasHeld;
        if (pointerDown) pressBelongsToOverlay = false;
        pointerUp = !shownHeld && pointerWasHeld;
        this.pointerHeld = shownHeld;
        pointerWasHeld = shownHeld;
    }

    public bool GetKey(Key key) => !keysWithheld && held[(int)key];
    public bool GetKeyDown(Key key) => !keysWithheld && held[(int)key] && !wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !keysWithheld && !held[(int)key] && wasHeld[(int)key];

    /// <summary>The key went down this frame and the developer shortcuts are on.</summary>
    public bool GetDeveloperKeyDown(Key key) => DeveloperKeys && GetKeyDown(key);

    /// <summary>"Horizontal" (Left/A = -1, Right/D = +1) or "Vertical" (Down/S = -1, Up/W = +1).</summary>
    public float GetAxis(string axis) => keysWithheld ? 0f : axis switch
    {
        "Horizontal" => HorizontalOverride ?? KeyAxis(Key.Left, Key.A, Key.Right, Key.D),
        "Vertical" => VerticalOverride ?? KeyAxis(Key.Down, Key.S, Key.Up, Key.W),
        _ => 0f,
    };

    private float KeyAxis(Key neg1, Key neg2, Key pos1, Key pos2)
    {
        float v = 0f;
        if (held[(int)neg1] || held[(int)neg2]) v -= 1f;
        if (held[(int)pos1] || held[(int)pos2]) v += 1f;
        return v;
    }
}
