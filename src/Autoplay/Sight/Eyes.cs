using System.Numerics;
using System.Text;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Shared;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Autoplay.Sight;

/// <summary>
/// What the player sees, and nothing more: the buttons and texts on the screen with their rectangles, the
/// frame's drawn 2D layer (full-screen ads included), and the scene's things where the camera shows them
/// (enclosures, tables, plots with their price signs, the boat, the helicopter, wild animals and their circles).
/// Only reads; every change to the game goes through <see cref="Hands.PlayerHands"/>.
/// </summary>
public sealed class Eyes
{
    private readonly World world;
    private readonly DrawList2D drawn = new();
    private readonly List<IDraw2DSource> sources = new();
    private readonly List<SeenText> texts = new();
    private readonly List<SeenButton> buttons = new();
    private readonly NavMeshPath path = new();

    private int buttonsFrame = -1, textsFrame = -1;
    private World? buttonsWorld;

    public Eyes(World world) => this.world = world;

    public int Scene => SceneManager.GetActiveSceneIndex();

    public bool InZoo => Scene == 0;

    // ---- the keeper ------------------------------------------------------------------------------------------

    private PlayerManager? Keeper => world.FindObjectOfType<PlayerManager>();

    public bool KeeperReady => Keeper is { initialized: true } && world.FindObjectOfType<GameManager>() is { isReady: true };

    public Vector3 KeeperPosition => Keeper?.Transform.Position ?? Vector3.Zero;

    /// <summary>Whether the keeper walks when the stick is moved (no panel, hunt or flight holds him).</summary>
    public bool KeeperFree => Keeper is { initialized: true } k && k.GetGamePhase() == GamePhase.NORMAL;

    public bool Hunting => Keeper is { } k && k.GetGamePhase() == GamePhase.HUNTING;

    // ---- the screen ------------------------------------------------------------------------------------------

    /// <summary>Every button on a screen-space canvas that is showing now, front-most last.</summary>
    public IReadOnlyList<SeenButton> Buttons()
    {
        // One look a frame: the screen does not change between two glances in the same frame.
        if (buttonsFrame == Time.FrameCount && buttonsWorld == world) return buttons;
        buttonsFrame = Time.FrameCount;
        buttonsWorld = world;
        buttons.Clear();
        var ui = UISystem.For(world);
        ui.RefreshLayout();
        foreach (var b in world.FindObjectsOfType<Button>())
        {
            if (!b.GameObject.ActiveInHierarchy) continue;
            var canvas = b.GetComponentInParent<Canvas>();
            if (canvas is null || canvas.RenderMode == CanvasRenderMode.WorldSpace) continue;
            var rt = b.GameObject.GetComponent<RectTransform>();
            if (rt is null) continue;
            var rect = rt.GetWorldRect();
            if (rect.Width <= 0 || rect.Height <= 0 || !OnScreen(rect)) continue;
            if (!CanvasGroup.AllowsInteraction(b.Transform) && !b.Interactable) continue;
            string label = string.Join(" ", b.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).Select(t => t.Value));
            string picture = b.GameObject.GetComponent<Image>()?.Picture ?? string.Empty;
            // Pressable only when it is the front-most thing under its middle (no other panel lies over it).
            bool onTop = ui.RaycastTop(rect.Center) is { } top && (top == b.GameObject || top.Transform.IsChildOf(b.Transform));
            buttons.Add(new SeenButton(label, picture, rect, b.IsInteractable() && onTop, b.GameObject.Name));
        }
        return buttons;
    }

    /// <summary>The first showing button whose label or object name contains <paramref name="word"/> (case ignored).</summary>
    public SeenButton? Button(string word)
    {
        SeenButton? covered = null;
        foreach (var b in Buttons())
            if (b.Label.Contains(word, StringComparison.OrdinalIgnoreCase) || b.ObjectName.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                if (b.Enabled) return b;
                covered ??= b;
            }
        return covered;
    }

    /// <summary>The frame's 2D layer as it is drawn: the HUD, world-space signs and any full-screen overlay.</summary>
    public IReadOnlyList<SeenText> Texts()
    {
        if (textsFrame == Time.FrameCount) return texts;
        textsFrame = Time.FrameCount;
        sources.Clear();
        foreach (var s in world.Systems)
            if (s is IDraw2DSource d) sources.Add(d);
        sources.Sort((a, b) => a.DrawLayer.CompareTo(b.DrawLayer));
        drawn.Clear();
        foreach (var s in sources) s.Collect(drawn);
        texts.Clear();
        foreach (ref readonly var c in drawn.Commands)
            if (c.Kind == Draw2DKind.Text && !string.IsNullOrEmpty(c.Text) && c.Color.A > 0.05f) texts.Add(new SeenText(c.Text!, c.Rect));
        return texts;
    }

    /// <summary>A full-screen ad covers the game: its close or skip button, when its label says it can be pressed now.</summary>
    public (bool Covered, SeenText? Close) FullScreenAd()
    {
        bool covered = false;
        SeenText? close = null;
        foreach (var t in Texts())
        {
            if (t.Value is "Skip" or "Close") close = t;
            if (t.Value.StartsWith("Skip in", StringComparison.Ordinal) || t.Value is "Skip" or "Close") covered = true;
        }
        return (covered, close);
    }

    /// <summary>The gold the HUD's counter shows.</summary>
    public int Gold => GoldText.Parse(world.FindObjectOfType<UIManager>()?.textCoin?.Value);

    /// <summary>The animals waiting in the inventory, as the HUD's counters show them.</summary>
    public int AnimalsHeld(ResourceType kind)
    {
        var panel = world.FindObjectOfType<UIManager>()?.panelAnimals;
        if (panel is null) return 0;
        var counter = panel.Transform.Find(UIKindNames.CounterName(kind));
        if (counter is null || !counter.GameObject.ActiveInHierarchy) return 0;
        return int.TryParse(counter.GameObject.GetComponentInChildren<Text>()?.Value, out int n) ? n : 0;
    }

    // ---- the scene -------------------------------------------------------------------------------------------

    public Vector2 ToScreen(Vector3 point)
    {
        var cam = Camera.Main;
        if (cam is null) return new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var p = cam.WorldToScreenPoint(point);
        return new Vector2(p.X, p.Y);
    }

    public IEnumerable<SeenEnclosure> Enclosures()
    {
        foreach (var e in world.FindObjectsOfType<Enclos>())
        {
            if (!e.GameObject.ActiveInHierarchy) continue;
            int shown = e.GetComponentsInChildren<AIAnimalEnclos>().Count();
            bool empty = e.outOfFoodSignSprite is { } sign && sign.ActiveInHierarchy;
            yield return new SeenEnclosure(e.animalType, TriggerCentre(e.GameObject), e.Transform.Position, shown, empty);
        }
    }

    public IEnumerable<SeenTable> Tables()
    {
        foreach (var t in world.FindObjectsOfType<MoneyTable>())
        {
            if (!t.GameObject.ActiveInHierarchy) continue;
            int bills = t.bills.Count(b => b.IsAlive() && b.ActiveInHierarchy);
            var kind = t.GetComponentInParent<Enclos>(includeInactive: true)?.animalType ?? ResourceType.GOLD;
            yield return new SeenTable(kind, TriggerCentre(t.GameObject), bills);
        }
    }

    public IEnumerable<SeenPlot> Plots()
    {
        foreach (var p in world.FindObjectsOfType<Platform>())
        {
            if (!p.GameObject.ActiveInHierarchy || p.unlocked || !p.isInitialized) continue;
            bool padlock = p.lockerCanvas is { } l && l.ActiveInHierarchy;
            yield return new SeenPlot(p.GameObject.Name, TriggerCentre(p.GameObject), GoldText.Parse(p.PriceLabel), p.PriceLabel, padlock);
        }
    }

    /// <summary>How far past a fence's line a place still counts as within it: the keeper pressed against its inside.</summary>
    private const float FENCE_INSIDE_MARGIN = 0.3f;

    /// <summary>The middle of the enclosure whose fence the keeper stands inside (a bought enclosure plot puts him at its front), or null.</summary>
    public Vector3? FenceAround(Vector3 p)
    {
        if (!InZoo) return null;
        const float half = EnclosureBuilder.FenceInset + FENCE_INSIDE_MARGIN;
        foreach (var e in Enclosures())
            if (MathF.Abs(p.X - e.Centre.X) < half && MathF.Abs(p.Z - e.Centre.Z) < half) return e.Centre;
        return null;
    }

    /// <summary>The plots already bought (their floors are down).</summary>
    public int PlotsBought => world.FindObjectsOfType<Platform>().Count(p => p.unlocked && !p.defaultActive);

    public int VisitorsShown => world.FindObjectsOfType<Game.Scripts.AI.Visitor>().Count(v => v.GameObject.ActiveInHierarchy);

    public Vector3? Boat => world.FindObjectOfType<Boat>() is { } b && b.GameObject.ActiveInHierarchy ? TriggerCentre(b.GameObject) : null;

    /// <summary>Where the jetty to <paramref name="boat"/> leaves the lawn: the last walkable point before it, in line with the boat.</summary>
    public Vector3 JettyFoot(Vector3 boat)
    {
        int lawn = NavAreas.MaskOf(NavAreas.Walkable) | NavAreas.MaskOf(GameNavAreas.Path);
        var foot = boat;
        for (float step = 0; step < 30; step += 0.5f)
        {
            var p = new Vector3(boat.X, 1f, boat.Z + step);
            if (NavMesh.SamplePosition(p, out var hit, 0.3f, lawn)) { foot = hit.Position with { X = boat.X }; break; }
        }
        return foot;
    }

    /// <summary>
    /// The spots that open a panel when crossed, grown by the keeper's width: the helicopter's ring (the travel
    /// panel) and the kiosk's counter (the shop).
    /// </summary>
    private IEnumerable<(Vector3, float)> KeepOff()
    {
        foreach (var h in world.FindObjectsOfType<TravelPanelOpener>())
            if (h.GameObject.ActiveInHierarchy)
                foreach (var c in h.GameObject.GetComponents<Collider>())
                    if (c.IsTrigger && c.Enabled) yield return (c.Bounds.Center, c.Bounds.Extents.X + 0.5f);
        foreach (var k in world.FindObjectsOfType<Game.Scripts.Shop.ShopTrigger>())
            if (k.GameObject.ActiveInHierarchy)
                foreach (var c in k.GameObject.GetComponents<Collider>())
                    if (c.IsTrigger && c.Enabled) yield return (c.Bounds.Center, MathF.Max(c.Bounds.Extents.X, c.Bounds.Extents.Z) + 0.5f);
    }

    /// <summary>Whether a keeper standing at <paramref name="p"/> would touch the helicopter's trigger (and open its panel).</summary>
    public bool TouchesHelicopter(Vector3 p)
    {
        foreach (var (c, r) in KeepOff())
            if (new Vector2(p.X - c.X, p.Z - c.Z).Length() < r) return true;
        return false;
    }

    public Vector3? Helicopter => world.FindObjectOfType<TravelPanelOpener>() is { } h && h.GameObject.ActiveInHierarchy ? TriggerCentre(h.GameObject) : null;

    public IEnumerable<SeenAnimal> WildAnimals()
    {
        foreach (var a in world.FindObjectsOfType<AIAnimal>())
        {
            if (!a.GameObject.ActiveInHierarchy || a.isCaught) continue;
            bool circle = a.captureCircle is { } c && c.GameObject.ActiveInHierarchy;
            bool asleep = a.stunnedFx is { } fx && fx.ActiveInHierarchy; // the "Zzz" over it
            var pos = a.Transform.Position;
            yield return new SeenAnimal(a.animalType, pos, pos + new Vector3(0, 0.8f, 0), circle, asleep, a.GameObject.InstanceId);
        }
    }

    /// <summary>Whether a panel or popup with the given object name is showing.</summary>
    public bool PanelShowing<T>() where T : Component => world.FindObjectOfType<T>(includeInactive: true) is { } p && p.GameObject.ActiveInHierarchy;

    public bool EnclosurePanelShowing => world.FindObjectOfType<UIEnclosManager>(includeInactive: true) is { IsShown: true };

    public bool TravelPanelShowing => world.FindObjectOfType<TravelPanelContentManager>(includeInactive: true) is { } p && p.GameObject.ActiveInHierarchy && p.initialized;

    public bool BoatPanelShowing => world.FindObjectOfType<UIBoatManager>(includeInactive: true) is { } p && (p.panel ?? p.GameObject).ActiveInHierarchy;

    /// <summary>The text of a panel's label (the enclosure panel's food "1200/2000").</summary>
    public string EnclosureFoodText => world.FindObjectOfType<UIEnclosManager>(includeInactive: true)?.currentFoodText?.Value ?? string.Empty;

    // ---- the tutorial's hints -----------------------------------------------------------------------------

    /// <summary>The first pointing hand the tutorial shows: its name and where its fingertip is (pointer coordinates).</summary>
    public (string Name, Vector2 Fingertip)? TutorialHand()
    {
        var panel = world.FindObjectOfType<UIManager>()?.Transform.Find(OnboardingManager.PANEL_ONBOARDING_NAME);
        if (panel is null || !panel.GameObject.ActiveInHierarchy) return null;
        UISystem.For(world).RefreshLayout();
        foreach (var child in panel.Children)
        {
            var go = child.GameObject;
            if (!go.ActiveInHierarchy || !go.Name.StartsWith("Hand", StringComparison.Ordinal)) continue;
            var tip = go.GetComponent<RectTransform>()?.Position ?? go.Transform.Position;
            return (go.Name, new Vector2(tip.X, tip.Y));
        }
        return null;
    }

    /// <summary>The direction (level, unit length) the tutorial's ground arrow points in, when it shows (not the smaller arrow to the next goal).</summary>
    public Vector3? TutorialArrow()
    {
        OnboardingArrowRotator? rotator = null;
        foreach (var r in world.FindObjectsOfType<OnboardingArrowRotator>())
            if (r.GameObject.Name == Game.Content.Onboarding.OnboardingArrow.Name) rotator = r;
        if (rotator is null || rotator.arrow is not { } arrow || !arrow.ActiveInHierarchy) return null;
        var f = rotator.Transform.Forward;
        f.Y = 0;
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : null;
    }

    /// <summary>The line at the foot of the screen with the next step toward the next enclosure or biome, when it shows.</summary>
    public string? GoalLine()
        => world.FindObjectOfType<Game.Scripts.Goals.NextGoalHint>() is { line: { ActiveInHierarchy: true }, text: { } text } ? text.Value : null;

    /// <summary>The tutorial's speech bubble, when it shows.</summary>
    public string? TutorialBubble()
    {
        var bubble = world.FindObjectOfType<UIManager>()?.Transform.Find(OnboardingManager.PANEL_MESSAGE_ONBOARDING_NAME);
        if (bubble is null || !bubble.GameObject.ActiveInHierarchy) return null;
        return bubble.GameObject.GetComponentInChildren<Text>()?.Value;
    }

    // ---- the ground --------------------------------------------------------------------------------------

    private GroundMap? ground;
    private long groundKey = long.MinValue;

    /// <summary>
    /// The corners of the walk from the keeper to <paramref name="goal"/> (its last corner the walkable point
    /// nearest the goal). In the zoo over the ground map, which keeps off the fenced lawns; in a biome, where
    /// there are no fences, over the ground's own map.
    /// </summary>
    public IReadOnlyList<Vector3> Route(Vector3 goal)
    {
        var from = KeeperPosition;
        if (InZoo)
        {
            var fences = Enclosures().Select(e => e.Centre).ToList();
            long key = Scene * 1000003L + fences.Count * 1009 + PlotsBought;
            if (ground is null || key != groundKey)
            {
                ground = new GroundMap(fences, KeepOff());
                groundKey = key;
            }
            var corners = ground.Route(from, goal);
            if (corners.Count > 0) return corners;
        }
        else ground = null;
        int mask = NavAreas.MaskOf(NavAreas.Walkable) | NavAreas.MaskOf(GameNavAreas.Path) | NavAreas.MaskOf(GameNavAreas.VisitorOnly);
        var end = NavMesh.SamplePosition(goal, out var hit, 12f, mask) ? hit.Position : goal;
        if (!NavMesh.CalculatePath(from, end, mask, path) || path.CornerCount == 0) return new[] { end };
        return path.Corners.ToArray();
    }

    // ---- describing the scene (a stuck run's note) -------------------------------------------------------

    public string Describe()
    {
        var s = new StringBuilder();
        s.AppendLine($"scene {Scene}, keeper at {Fmt(KeeperPosition)} phase {Keeper?.GetGamePhase().ToString() ?? "none"}, gold {Gold}");
        s.AppendLine("buttons: " + string.Join(" ", Buttons()));
        if (TutorialHand() is { } hand) s.AppendLine($"tutorial hand {hand.Name} at {hand.Fingertip}");
        if (TutorialArrow() is { } arrow) s.AppendLine($"tutorial arrow pointing {Fmt(arrow)}");
        if (GoalLine() is { } goal) s.AppendLine("goal line: " + goal);
        s.AppendLine("texts: " + string.Join(" | ", Texts().Select(t => t.Value).Distinct().Take(40)));
        if (InZoo)
        {
            foreach (var e in Enclosures()) s.AppendLine($"enclosure {e.Kind} gate {Fmt(e.Gate)} animals {e.AnimalsShown}{(e.OutOfFoodSign ? " OUT OF FOOD" : "")}");
            foreach (var t in Tables()) s.AppendLine($"table {t.Kind} at {Fmt(t.Position)} bills {t.BillsShown}");
            foreach (var p in Plots()) s.AppendLine($"plot {p.Name} at {Fmt(p.Position)} price {p.PriceLabel}{(p.Padlocked ? " padlocked" : "")}");
        }
        else
        {
            foreach (var a in WildAnimals()) s.AppendLine($"wild {a.Kind} at {Fmt(a.Position)}{(a.CircleShown ? " circle" : "")}{(a.Asleep ? " asleep" : "")}");
        }
        return s.ToString();
    }

    private static string Fmt(Vector3 v) => $"({v.X:0.0}, {v.Z:0.0})";

    private static bool OnScreen(UIRect r) => r.X + r.Width > 0 && r.Y + r.Height > 0 && r.X < Screen.Width && r.Y < Screen.Height;

    private static Vector3 TriggerCentre(GameObject go)
    {
        foreach (var c in go.GetComponents<Collider>())
            if (c.IsTrigger && c.Enabled) return c.Bounds.Center;
        return go.Transform.Position;
    }
}
