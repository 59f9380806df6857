/*
 * Simulates an ad network with one slot per ad kind, each a small state machine of empty, loading,
 * loaded and retrying. Public calls change slot and display state at once but only queue the
 * listener callbacks. Step then advances the initialisation, the slots and the ad on screen, in
 * that order, and finally drains the queue. Collect draws from the same state without changing it.
 * Initialize must come first: earlier cache and banner requests are remembered until it finishes,
 * while earlier full-screen shows fail.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// The ad network of the desktop game: it "loads" ads after a short delay and shows the game's own house
/// ads full screen, on top of everything (draw layer 100). A rewarded video is a countdown that can be
/// closed early (no reward) or watched to its end (reward); an interstitial can be skipped after a few
/// seconds; the banner is a strip at the bottom of the screen.
///
/// It belongs to the world as an engine system (pass the world to the constructor): it runs on the unscaled clock, so the game's time
/// scale of 0 during a full-screen ad does not stop it, and every callback is delivered from
/// <see cref="Step"/>, on the frame thread, never from inside a call the game makes.
/// </summary>
public sealed class LocalAdNetwork : IAdMediationService, IEngineSystem, IDraw2DSource
{
    /// <summary>
    /// Longest time, in seconds, that one frame may add to the timers. After a 2 s stall the reward
    /// countdown moves by 0.25 s, so a hitch cannot finish a video the player did not see.
    /// </summary>
    private const float MaxStep = 0.25f;
    /// <summary>
    /// Indexes into the slot array. KindOf translates them to ad kinds, so the two must stay in
    /// step.
    /// </summary>
    private const int InterstitialSlot = 0, RewardedSlot = 1, BannerSlot = 2;

    private readonly HouseAds houseAds;
    private readonly LocalAdNetworkSettings settings;
    /// <summary>
    /// Starts usable without any setup, because the default of each element is an empty slot with a
    /// zero timer.
    /// </summary>
    private readonly AdSlot[] slots = new AdSlot[3];
    /// <summary>
    /// Filled by the public calls and by the timers, emptied only by DeliverCallbacks at the end of
    /// Step. First in, first out, so a listener hears "loaded" before "shown".
    /// </summary>
    private readonly Queue<Action> callbacks = new();
    private readonly CountdownTexts countdownTexts;
    private readonly CountdownTexts skipTexts;

    /// <summary>
    /// Queued callbacks read these fields when they are delivered, not when they are queued: a
    /// listener replaced in between receives the event, and a null one drops it.
    /// </summary>
    private IInterstitialAdListener? interstitialListener;
    private IRewardedVideoAdListener? rewardedListener;
    private IBannerAdListener? bannerListener;

    /// <summary>
    /// True from Initialize until its delay has run out; IsInitialized turns true at the moment
    /// this turns false.
    /// </summary>
    private bool initializing;
    private double initTimer;
    private AdKinds initializedKinds;
    /// <summary>
    /// Union of the kinds asked for before the initialisation finished; handed to Cache once and
    /// then cleared.
    /// </summary>
    private AdKinds cacheRequestedEarly;
    private bool verbose;

    /// <summary>
    /// The full-screen ad now up, or None. It also hides the banner and blocks a second full-screen
    /// show.
    /// </summary>
    private FullScreen showing;
    /// <summary>
    /// Seconds the current full-screen ad has been up. The reward, the skip button, the ignored
    /// first presses and the progress bar are all measured against it.
    /// </summary>
    private double shownFor;
    private bool rewardEarned;
    private string showingPlacement = AdPlacementNames.Default;
    /// <summary>
    /// Starts at -1 because BeginFullScreen advances it before use, which makes the first ad shown
    /// index 0.
    /// </summary>
    private int houseAdIndex = -1;

    /// <summary>
    /// What the game asked for, as opposed to bannerOnScreen, which says a loaded banner was put
    /// up. A wanted banner that is still loading appears by itself when its load finishes.
    /// </summary>
    private bool bannerWanted;
    private bool bannerOnScreen;
    /// <summary>
    /// Seconds the banner has been visible without a break; ClaimsPressAt refuses presses until it
    /// is large enough.
    /// </summary>
    private double bannerShownFor;
    private BannerPosition bannerPosition;
    private int bannerLine;

    /// <param name="houseAds">The game's own ads it shows, and its banner's lines.</param>
    /// <param name="world">When given, the network adds itself to it as an engine system (steps and draws with it).</param>
    public LocalAdNetwork(HouseAds houseAds, LocalAdNetworkSettings? settings = null, World? world = null)
    {
        this.houseAds = houseAds;
        this.settings = settings ?? new LocalAdNetworkSettings();
        world?.AddSystem(this);
        // One bound serves both text tables, because SecondsLeft clamps with the size of the first
        // for either of them. With lengths of 15 s and 5 s it is ceil(15) + 1 = 16.
        int max = (int)Math.Ceiling(Math.Max(this.settings.RewardedLength, this.settings.InterstitialSkipAfter)) + 1;
        countdownTexts = new CountdownTexts("Reward in {0} s", max);
        skipTexts = new CountdownTexts("Skip in {0}", max);
    }

    public const string NetworkName = "HouseAds";

    public int DrawLayer => 100;

    /// <summary>When set, every load fails with no fill (to try the game's failure paths).</summary>
    public bool NoFill { get; set; }

    public bool IsInitialized { get; private set; }
    public bool ChildDirected { get; private set; } = true;
    /// <summary>
    /// Turns true inside the show call itself, before the listener is told, so the game can test it
    /// straight after the call.
    /// </summary>
    public bool IsFullScreenAdShowing => showing != FullScreen.None;
    /// <summary>
    /// A full-screen ad hides the banner without clearing bannerOnScreen, so the banner returns
    /// when that ad closes.
    /// </summary>
    public bool IsBannerOnScreen => bannerOnScreen && showing == FullScreen.None;
    /// <summary>The rewarded video was watched to its end and waits to be closed.</summary>
    public bool RewardEarned => showing == FullScreen.Rewarded && rewardEarned;

    /// <summary>
    /// Raised from the callback queue, so IsInitialized is already true when a handler runs.
    /// </summary>
    public event Action? InitializationFinished;

    // ---- the service's operations ---------------------------------------------------------------

    public void SetChildDirectedTreatment(bool childDirected) => ChildDirected = childDirected;

    /// <summary>
    /// Adds a log line for each full-screen ad that begins; the other messages are logged
    /// regardless.
    /// </summary>
    public void SetVerboseLogging(bool verbose) => this.verbose = verbose;

    public void Initialize(string appKey, AdKinds kinds)
    {
        // Covers both the waiting period and the finished state, so a repeated call cannot restart
        // the delay or change the kinds.
        if (initializing || IsInitialized)
        {
            Log.Warning("Ad network: already initialised; the second request is ignored.");
            return;
        }
        initializing = true;
        initTimer = settings.InitializationDelay;
        // The mask drops bits that are not known ad kinds, which keeps later tests and the log to
        // real ones.
        initializedKinds = kinds & AdKinds.All;
        Log.Info($"Ad network: starting house ads for {initializedKinds}.");
    }

    public void SetInterstitialListener(IInterstitialAdListener? listener) => interstitialListener = listener;
    public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) => rewardedListener = listener;
    public void SetBannerListener(IBannerAdListener? listener) => bannerListener = listener;

    /// <summary>
    /// Starts a load for each requested kind whose slot is empty. Slots that are loading, loaded or
    /// waiting to retry are left alone, so repeated calls do not restart a timer.
    /// </summary>
    public void Cache(AdKinds kinds)
    {
        kinds &= AdKinds.All;
        if (!IsInitialized)
        {
            cacheRequestedEarly |= kinds;
            return;
        }
        for (int slot = 0; slot < slots.Length; slot++)
        {
            var kind = KindOf(slot);
            if ((kinds & kind) == 0) continue;
            // A kind left out of Initialize fails at once and does not stop the other requested
            // kinds from loading.
            if ((initializedKinds & kind) == 0)
            {
                FailedToLoad(slot, new AdError(AdErrorCode.KindNotInitialized, $"{kind} was not part of the initialisation."));
                continue;
            }
            if (slots[slot].State == SlotState.Empty) StartLoading(slot, settings.LoadDelay);
        }
    }

    /// <summary>
    /// With several kinds combined, all of their slots must be loaded: interstitial plus rewarded
    /// is false while either is still loading. None is false, since the loop would otherwise find
    /// nothing to object to.
    /// </summary>
    public bool IsLoaded(AdKinds kind)
    {
        if (kind == AdKinds.None) return false;
        for (int slot = 0; slot < slots.Length; slot++)
            if ((kind & KindOf(slot)) != 0 && slots[slot].State != SlotState.Loaded) return false;
        return true;
    }

    /// <summary>
    /// Makes the same three checks as TryBeginShow but leaves the loaded ad in its slot. The
    /// placement does not affect the answer.
    /// </summary>
    public bool CanShowInterstitial(string placement = AdPlacementNames.Default)
        => IsInitialized && showing == FullScreen.None && slots[InterstitialSlot].State == SlotState.Loaded;

    public void ShowInterstitial(string placement = AdPlacementNames.Default)
    {
        // Success has already emptied the slot, so the ad must be put on screen from here on.
        if (!TryBeginShow(InterstitialSlot, out var error))
        {
            Enqueue(() => interstitialListener?.OnInterstitialShowFailed(error));
            return;
        }
        BeginFullScreen(FullScreen.Interstitial, placement);
        // House ads earn nothing, so the revenue is 0, but the event is still sent and the game's
        // revenue handling runs as for a paid ad.
        var revenue = new AdRevenue(AdKinds.Interstitial, placement, NetworkName, 0, "USD");
        Enqueue(() => interstitialListener?.OnInterstitialShown());
        Enqueue(() => interstitialListener?.OnInterstitialRevenuePaid(revenue));
    }

    public void ShowRewardedVideo(string placement)
    {
        if (!TryBeginShow(RewardedSlot, out var error))
        {
            Enqueue(() => rewardedListener?.OnRewardedVideoShowFailed(error));
            return;
        }
        // A null placement becomes the default one, and the revenue below uses the stored name so
        // that both agree.
        BeginFullScreen(FullScreen.Rewarded, placement ?? AdPlacementNames.Default);
        var revenue = new AdRevenue(AdKinds.RewardedVideo, showingPlacement, NetworkName, 0, "USD");
        Enqueue(() => rewardedListener?.OnRewardedVideoShown());
        Enqueue(() => rewardedListener?.OnRewardedVideoRevenuePaid(revenue));
    }

    /// <summary>
    /// Records the wish first and then does what the slot allows: show now, start a load, or leave
    /// a running load or retry to show it. Calling it again while the banner is up only changes its
    /// position.
    /// </summary>
    public void ShowBanner(BannerPosition position = BannerPosition.Bottom)
    {
        bannerWanted = true;
        bannerPosition = position;
        if (!IsInitialized) return; // loaded and shown once the initialisation has finished
        if ((initializedKinds & AdKinds.Banner) == 0)
        {
            var error = new AdError(AdErrorCode.KindNotInitialized, "Banners were not part of the initialisation.");
            Enqueue(() => bannerListener?.OnBannerShowFailed(error));
            return;
        }
        if (slots[BannerSlot].State == SlotState.Loaded) PutBannerOnScreen();
        else if (slots[BannerSlot].State == SlotState.Empty) StartLoading(BannerSlot, settings.LoadDelay);
    }

    /// <summary>
    /// Leaves the slot loaded, so a later ShowBanner can show it at once unless it expires first.
    /// Its age starts counting again now that it is off screen.
    /// </summary>
    public void HideBanner()
    {
        bannerWanted = false;
        bannerOnScreen = false;
    }

    // ---- layout (top-left origin, pixels), public so that tests can aim at the buttons --------------

    private static float UiScale => Math.Max(0.5f, Screen.Height / 720f);

    /// <summary>The close (rewarded) or skip (interstitial) button of the full-screen ad.</summary>
    public static ScreenRect CloseButtonRect
    {
        get
        {
            // Sizes are for a 720 pixel high screen and scale with it. At 1280 x 720 the scale is
            // 1 and the button starts at x = 1280 - 150 - 24 = 1106, y = 24.
            float s = UiScale, w = 150 * s, h = 56 * s, m = 24 * s;
            return new ScreenRect(Screen.Width - w - m, m, w, h);
        }
    }

    /// <summary>The house ad's card: a click on it counts as an ad click.</summary>
    public static ScreenRect CardRect
    {
        get
        {
            float w = Screen.Width * 0.7f, h = Screen.Height * 0.6f;
            return new ScreenRect((Screen.Width - w) / 2, (Screen.Height - h) / 2, w, h);
        }
    }

    /// <summary>
    /// Used for drawing as well as for hit tests, so the visible strip and the clickable one stay
    /// the same.
    /// </summary>
    public ScreenRect BannerRect
    {
        get
        {
            float h = BannerHeight;
            return bannerPosition == BannerPosition.Top
                ? new ScreenRect(0, 0, Screen.Width, h)
                : new ScreenRect(0, Screen.Height - h, Screen.Width, h);
        }
    }

    /// <summary>
    /// Seven percent of the screen height, at least 32 pixels: 720 gives 50.4, rounded to 50, while
    /// 400 gives 28 and is raised to 32.
    /// </summary>
    private static int BannerHeight => Math.Max(32, (int)MathF.Round(Screen.Height * 0.07f));

    /// <summary>The skip button answers once this is true (always, for a rewarded video).</summary>
    public bool CanCloseNow => showing == FullScreen.Rewarded || (showing == FullScreen.Interstitial && shownFor >= settings.InterstitialSkipAfter);

    // ---- the frame ------------------------------------------------------------------------------

    public void Step(float deltaTime)
    {
        // The deltaTime argument is not used because it may be scaled to 0 during an ad. The clamp
        // also keeps a negative step from running timers backwards.
        float dt = Math.Clamp(Time.UnscaledDeltaTime, 0f, MaxStep);
        AdvanceInitialization(dt);
        AdvanceSlots(dt);
        if (showing != FullScreen.None)
        {
            bannerShownFor = 0; // hidden under the ad: it comes on screen again when the ad goes
            AdvanceFullScreen(dt);
        }
        else if (IsBannerOnScreen)
        {
            bannerShownFor += dt;
            // The host gave the press to the banner when it began there (ClaimsPressAt).
            if (GameInput.Current.OverlayPointerDown && BannerRect.Contains(PointerOnScreen()))
                Enqueue(() => bannerListener?.OnBannerClicked());
        }
        // Comes last so that events raised earlier in this step reach the listeners in the same
        // frame.
        DeliverCallbacks();
    }

    private void AdvanceInitialization(float dt)
    {
        if (!initializing) return;
        initTimer -= dt;
        if (initTimer > 0) return;
        initializing = false;
        IsInitialized = true;
        // Queued before Cache runs below, so the game hears that initialisation finished before
        // any load failure Cache may report.
        Enqueue(() =>
        {
            Log.Info("Ad network: initialisation finished.");
            InitializationFinished?.Invoke();
        });
        // Automatic caching leaves the banner out; it loads only when asked for. Interstitial and
        // banner initialised with no banner request gives interstitial alone.
        var toCache = cacheRequestedEarly | (settings.AutoCache ? initializedKinds & ~AdKinds.Banner : AdKinds.None);
        cacheRequestedEarly = AdKinds.None;
        if (bannerWanted) toCache |= AdKinds.Banner & initializedKinds;
        if (toCache != AdKinds.None) Cache(toCache);
    }

    private void AdvanceSlots(float dt)
    {
        for (int slot = 0; slot < slots.Length; slot++)
        {
            // The slots are structs, so the reference is needed for the timer changes to reach the
            // array and not a copy.
            ref var s = ref slots[slot];
            switch (s.State)
            {
                case SlotState.Loading:
                    s.Timer -= dt;
                    if (s.Timer <= 0) FinishLoading(slot);
                    break;
                case SlotState.Loaded:
                    if (slot == BannerSlot && bannerOnScreen) break; // a banner on screen does not expire
                    // The same timer now counts up as the ad's age, having been set to 0 when
                    // loading finished.
                    s.Timer += dt;
                    if (s.Timer >= settings.ExpiryTime) Expire(slot);
                    break;
                case SlotState.Retrying:
                    s.Timer -= dt;
                    if (s.Timer <= 0) StartLoading(slot, settings.LoadDelay);
                    break;
            }
        }
    }

    private void AdvanceFullScreen(float dt)
    {
        shownFor += dt;
        // The flag makes this fire once, at the moment the countdown ends and not on closing. The
        // ad then stays up until the player closes it.
        if (showing == FullScreen.Rewarded && !rewardEarned && shownFor >= settings.RewardedLength)
        {
            rewardEarned = true;
            double amount = settings.RewardAmount;
            string currency = settings.RewardCurrency;
            Enqueue(() => rewardedListener?.OnRewardedVideoFinished(amount, currency));
        }

        // The game's own view of the input is withheld while the ad is on screen; the ad reads the player's, but only
        // presses that began while it was up (not one already held when it came) and not in its first moments.
        if (shownFor < settings.IgnorePressesFor) return;
        var input = GameInput.Current;
        bool closeAsked = input.RawGetKeyDown(Key.Escape);
        if (input.OverlayPointerDown)
        {
            var p = PointerOnScreen();
            if (CloseButtonRect.Contains(p)) closeAsked = true;
            else if (CardRect.Contains(p))
            {
                if (showing == FullScreen.Rewarded) Enqueue(() => rewardedListener?.OnRewardedVideoClicked());
                else Enqueue(() => interstitialListener?.OnInterstitialClicked());
            }
        }
        // Before the skip delay has passed, Escape or a press on an interstitial's button is
        // simply forgotten; it is not remembered for later.
        if (closeAsked && CanCloseNow) CloseFullScreen();
    }

    private void CloseFullScreen()
    {
        var closed = showing;
        // Cleared before the callbacks are delivered, so a listener may show another ad from its
        // closed event.
        showing = FullScreen.None;
        if (closed == FullScreen.Rewarded)
        {
            // Copied because another ad shown before delivery would reset rewardEarned through
            // BeginFullScreen.
            bool finished = rewardEarned;
            Enqueue(() => rewardedListener?.OnRewardedVideoClosed(finished));
            if (settings.AutoCache) Cache(AdKinds.RewardedVideo);
        }
        else
        {
            Enqueue(() => interstitialListener?.OnInterstitialClosed());
            if (settings.AutoCache) Cache(AdKinds.Interstitial);
        }
    }

    /// <summary>A press beginning on the banner is the banner's, once it has been on screen a moment.</summary>
    public bool ClaimsPressAt(Vector2 pointer)
        => IsBannerOnScreen && bannerShownFor >= settings.IgnorePressesFor && BannerRect.Contains(new Vector2(pointer.X, Screen.Height - pointer.Y));

    /// <summary>
    /// Flips the pointer from a bottom-left to the top-left origin the rectangles use: on a 720
    /// pixel high screen, y = 700 becomes 20.
    /// </summary>
    private static Vector2 PointerOnScreen()
    {
        var p = GameInput.PointerPosition;
        return new Vector2(p.X, Screen.Height - p.Y);
    }

    // ---- loading --------------------------------------------------------------------------------

    private void StartLoading(int slot, double delay)
    {
        // State and timer are set together because the timer's meaning depends on the state; here
        // it is the time left.
        slots[slot].State = SlotState.Loading;
        slots[slot].Timer = delay;
    }

    private void FinishLoading(int slot)
    {
        if (NoFill)
        {
            FailedToLoad(slot, new AdError(AdErrorCode.NoFill, "No house ad to give right now."));
            return;
        }
        slots[slot].State = SlotState.Loaded;
        // Without this reset the leftover of the countdown, zero or slightly negative, would be
        // taken as the ad's age.
        slots[slot].Timer = 0;
        switch (slot)
        {
            case InterstitialSlot: Enqueue(() => interstitialListener?.OnInterstitialLoaded(false)); break;
            case RewardedSlot: Enqueue(() => rewardedListener?.OnRewardedVideoLoaded(false)); break;
            default:
                int height = BannerHeight;
                Enqueue(() => bannerListener?.OnBannerLoaded(height, false));
                // Runs after the loaded event is queued, so the banner's shown and revenue events
                // follow it.
                if (bannerWanted) PutBannerOnScreen();
                break;
        }
    }

    private void FailedToLoad(int slot, AdError error)
    {
        // Only a missing fill can change with time, so only that is retried, and only with
        // automatic caching on. An uninitialised kind goes back to empty.
        bool retry = settings.AutoCache && error.Code == AdErrorCode.NoFill;
        slots[slot].State = retry ? SlotState.Retrying : SlotState.Empty;
        // Read only in the retrying state; an empty slot ignores its timer.
        slots[slot].Timer = settings.RetryDelay;
        switch (slot)
        {
            case InterstitialSlot: Enqueue(() => interstitialListener?.OnInterstitialFailedToLoad(error)); break;
            case RewardedSlot: Enqueue(() => rewardedListener?.OnRewardedVideoFailedToLoad(error)); break;
            default: Enqueue(() => bannerListener?.OnBannerFailedToLoad(error)); break;
        }
    }

    private void Expire(int slot)
    {
        slots[slot].State = SlotState.Empty;
        switch (slot)
        {
            case InterstitialSlot: Enqueue(() => interstitialListener?.OnInterstitialExpired()); break;
            case RewardedSlot: Enqueue(() => rewardedListener?.OnRewardedVideoExpired()); break;
            default: Enqueue(() => bannerListener?.OnBannerExpired()); break;
        }
        // The slot was just emptied, so a new load can begin directly. Without automatic caching,
        // only a banner that is still wanted is loaded again.
        if (settings.AutoCache || (slot == BannerSlot && bannerWanted)) StartLoading(slot, settings.LoadDelay);
    }

    private void PutBannerOnScreen()
    {
        // Keeps a repeated ShowBanner from changing the line or reporting the revenue twice.
        if (bannerOnScreen) return;
        bannerOnScreen = true;
        bannerShownFor = 0;
        // Advances before use and wraps round, so the list must not be empty. With three lines the
        // first banner shows index 1, then 2, then 0.
        bannerLine = (bannerLine + 1) % houseAds.BannerLines.Count;
        var revenue = new AdRevenue(AdKinds.Banner, AdPlacementNames.Default, NetworkName, 0, "USD");
        Enqueue(() => bannerListener?.OnBannerShown());
        Enqueue(() => bannerListener?.OnBannerRevenuePaid(revenue));
    }

    // ---- showing --------------------------------------------------------------------------------

    private bool TryBeginShow(int slot, out AdError error)
    {
        // The order of the checks decides which error the listener gets: with another ad up and
        // nothing loaded, it is AlreadyShowing.
        if (!IsInitialized) error = new AdError(AdErrorCode.NotInitialized, "The ad network is not initialised yet.");
        else if (showing != FullScreen.None) error = new AdError(AdErrorCode.AlreadyShowing, "Another ad is on screen.");
        else if (slots[slot].State != SlotState.Loaded) error = new AdError(AdErrorCode.NotLoaded, $"No {KindOf(slot)} is loaded.");
        else
        {
            error = default;
            // Uses the ad up, so each full-screen show needs its own load.
            slots[slot].State = SlotState.Empty;
            return true;
        }
        return false;
    }

    private void BeginFullScreen(FullScreen kind, string placement)
    {
        showing = kind;
        shownFor = 0;
        // Clears the result of the previous video; otherwise a new one closed early would count as
        // finished.
        rewardEarned = false;
        showingPlacement = placement;
        // Takes turns through the ads and wraps to 0 after the last, which requires at least one
        // full-screen ad.
        houseAdIndex = (houseAdIndex + 1) % houseAds.FullScreen.Count;
        if (verbose) Log.Info($"Ad network: showing a {kind} house ad for placement '{placement}'.");
    }

    // ---- callbacks ------------------------------------------------------------------------------

    private void Enqueue(Action callback) => callbacks.Enqueue(callback);

    private void DeliverCallbacks()
    {
        // A listener may call back into the service (pre-load, show); what that queues is delivered in the same pass.
        while (callbacks.Count > 0)
        {
            // Removed before it is called, so a callback that throws is not run again. If the
            // error is let through, the remaining callbacks wait for the next step.
            var callback = callbacks.Dequeue();
            try { callback(); }
            catch (Exception e) when (!World.RethrowComponentErrors)
            {
                Log.Error($"Ad network: a listener failed: {e}");
            }
        }
    }

    // ---- drawing --------------------------------------------------------------------------------

    public void Collect(DrawList2D list)
    {
        // At most one of the two is drawn, since IsBannerOnScreen is false while a full-screen ad
        // is up.
        if (IsBannerOnScreen) DrawBanner(list);
        if (showing != FullScreen.None) DrawFullScreen(list);
    }

    private void DrawBanner(DrawList2D list)
    {
        var r = BannerRect;
        list.Rect(r, Color.FromHex("#1F4E5A"));
        list.Rect(new ScreenRect(r.X, r.Y, r.Width, 3), Color.FromHex("#F2D16B"));
        list.Text(new ScreenRect(r.X + 12, r.Y, 40, r.Height), TextTranslation.Translate("Ad"), r.Height * 0.3f, Color.FromHex("#F2D16B"), TextAlignH.Left);
        list.Text(r, TextTranslation.Translate(houseAds.BannerLines[bannerLine]), r.Height * 0.42f, Color.White);
    }

    private void DrawFullScreen(DrawList2D list)
    {
        float s = UiScale;
        var ad = houseAds.FullScreen[Math.Max(houseAdIndex, 0)];
        list.Rect(new ScreenRect(0, 0, Screen.Width, Screen.Height), new Color(0.05f, 0.08f, 0.1f, 0.94f));

        var card = CardRect;
        list.Rect(card, ad.Background, 24 * s);
        // The accent panel covers the bottom 38 percent of the card, starting at 62 percent of its
        // height, and carries the body text.
        list.Rect(new ScreenRect(card.X, card.Y + card.Height * 0.62f, card.Width, card.Height * 0.38f), ad.Accent, 24 * s);
        list.Text(new ScreenRect(card.X + 20 * s, card.Y + 12 * s, 60 * s, 30 * s), TextTranslation.Translate("Ad"), 20 * s, Color.Black.WithAlpha(0.6f), TextAlignH.Left);
        list.Text(new ScreenRect(card.X, card.Y + card.Height * 0.12f, card.Width, card.Height * 0.3f), TextTranslation.Translate(ad.Headline), 54 * s, Color.White);
        list.Text(new ScreenRect(card.X + card.Width * 0.1f, card.Y + card.Height * 0.64f, card.Width * 0.8f, card.Height * 0.3f), TextTranslation.Translate(ad.Body), 26 * s, Color.White, wrap: true);

        if (showing == FullScreen.Rewarded) DrawRewardedProgress(list, card, s);

        var button = CloseButtonRect;
        // The same test the input handling uses, so the button looks enabled exactly when it would
        // respond.
        bool canClose = CanCloseNow;
        list.Rect(button, canClose ? Color.White : Color.White.WithAlpha(0.35f), button.Height / 2);
        string label = showing == FullScreen.Rewarded ? TextTranslation.Translate("Close")
            : canClose ? TextTranslation.Translate("Skip") : skipTexts[SecondsLeft(settings.InterstitialSkipAfter)];
        list.Text(button, label, 24 * s, Color.Black);
    }

    private void DrawRewardedProgress(DrawList2D list, ScreenRect card, float s)
    {
        // Time keeps running after the video has ended, so the clamp holds the bar at full width
        // until the ad is closed.
        float progress = (float)Math.Clamp(shownFor / settings.RewardedLength, 0, 1);
        var bar = new ScreenRect(card.X, card.Y + card.Height + 16 * s, card.Width, 14 * s);
        list.Rect(bar, Color.White.WithAlpha(0.25f), bar.Height / 2);
        list.Rect(bar with { Width = bar.Width * progress }, Color.FromHex("#F2D16B"), bar.Height / 2);
        string text = rewardEarned ? TextTranslation.Translate("Reward earned!") : countdownTexts[SecondsLeft(settings.RewardedLength)];
        list.Text(new ScreenRect(bar.X, bar.Y + bar.Height + 6 * s, bar.Width, 36 * s), text, 26 * s, Color.White);
    }

    /// <summary>
    /// Rounds up, so 5 s with 3.2 s gone shows 2 and 0 appears only when the time is over. The
    /// upper clamp keeps the index inside the text table.
    /// </summary>
    private int SecondsLeft(double length)
        => Math.Clamp((int)Math.Ceiling(length - shownFor), 0, countdownTexts.Count - 1);

    /// <summary>
    /// Any slot other than the first two counts as the banner, so a new slot needs its own case
    /// here.
    /// </summary>
    private static AdKinds KindOf(int slot) => slot switch
    {
        InterstitialSlot => AdKinds.Interstitial,
        RewardedSlot => AdKinds.RewardedVideo,
        _ => AdKinds.Banner,
    };

    private enum FullScreen { None, Interstitial, Rewarded }

    /// <summary>
    /// Empty has to stay first, because new slots take the zero value.
    /// </summary>
    private enum SlotState { Empty, Loading, Loaded, Retrying }

    private struct AdSlot
    {
        public SlotState State;
        /// <summary>Time left while loading or retrying; age while loaded.</summary>
        public double Timer;
    }
}
