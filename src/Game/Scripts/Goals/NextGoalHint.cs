using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Keeper;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Scripts.Goals;

/// <summary>
/// The HUD's small line with the next step toward the next enclosure or biome (<see cref="NextGoalPlanner"/>),
/// and an arrow at the keeper's feet pointing the way to it. Both keep out of the way: they show only once the
/// tutorial is over, while the keeper walks freely and nothing lies over the middle of the screen (a panel, a
/// popup), and the arrow hides once the keeper is close to the place.
/// </summary>
public sealed class NextGoalHint : Component
{
    /// <summary>Seconds between two looks at the zoo for the next step.</summary>
    public const float PLAN_SECONDS = 0.25f;

    /// <summary>The line: shown with its text while there is a step to show.</summary>
    [Required] public GameObject line = null!;
    [Required] public Text text = null!;
    /// <summary>Optional: the line's background, made as wide as the words (up to <see cref="maxWidth"/>).</summary>
    [Required] public RectTransform background = null!;
    public float maxWidth = 1200f;
    public float padding = 72f;
    /// <summary>The arrow at the keeper's feet.</summary>
    [Required] public OnboardingArrowRotator arrow = null!;
    /// <summary>Closer than this to the place (on the ground), the arrow has nothing left to show.</summary>
    public float arrowHideDistance = 3.5f;

    /// <summary>The step shown now; <see cref="GoalStep.None"/> while the line keeps out of the way.</summary>
    public GoalStep current { get; private set; } = GoalStep.None;

    [NotCopied] private readonly List<Enclos> enclosures = new();
    [NotCopied] private float nextPlan;
    [NotCopied] private PlayerManager? keeper;
    [NotCopied] private GameManager? game;
    [NotCopied] private TravelPanelOpener? helicopter;

    protected override void OnEnable()
    {
        nextPlan = 0f;
        Show(GoalStep.None);
    }

    protected override void Update()
    {
        if (!NothingHoldsTheKeeper())
        {
            Show(GoalStep.None);
            nextPlan = 0f;
            return;
        }
        float now = Time.RealtimeSinceStartup;
        if (now >= nextPlan)
        {
            nextPlan = now + PLAN_SECONDS;
            // A look through the screen's widgets costs a walk over the HUD: a few times a second is enough.
            Show(NothingOverTheMiddle() ? Plan() : GoalStep.None);
        }
        PointArrow();
    }

    /// <summary>Nothing else asks anything of the player: the tutorial is over, no panel, ad or hunt is on.</summary>
    public bool MayShow() => NothingHoldsTheKeeper() && NothingOverTheMiddle();

    private bool NothingHoldsTheKeeper()
    {
        if (!PlayerPrefs.HasKey(GameManager.ONBOARDING_DONE_PPREF) || OnboardingManager.instance is not null) return false;
        if (Time.TimeScale <= 0f) return false;
        if (!game.IsAlive()) game = FindFirstObjectByType<GameManager>();
        if (!game.IsAlive() || !game.isReady) return false;
        if (!keeper.IsAlive()) keeper = FindFirstObjectByType<PlayerManager>();
        return keeper.IsAlive() && keeper.initialized && keeper.GetGamePhase() == GamePhase.NORMAL;
    }

    private static bool NothingOverTheMiddle()
    {
        // Every panel and popup lays its card (and a backdrop over the whole screen) across the middle.
        var ui = UISystem.Current;
        return ui is null || ui.RaycastTop(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f)) is null;
    }

    private GoalStep Plan()
    {
        if (!helicopter.IsAlive()) helicopter = FindFirstObjectByType<TravelPanelOpener>();
        var helicopterSpot = helicopter.IsAlive() ? helicopter.Transform : null;
        var inventory = InventoryManager.instance;
        var world = WorldManager.instance;
        if (world.IsAlive()) return world.initialized ? NextGoalPlanner.InZoo(world, inventory, enclosures, helicopterSpot) : GoalStep.None;
        var here = GameCatalogue.FindByScene((SceneType)SceneManager.GetActiveSceneIndex());
        if (here is null || !keeper.IsAlive()) return GoalStep.None;
        return NextGoalPlanner.InBiome(here.Biome, inventory, helicopterSpot, keeper.Transform.Position);
    }

    private void Show(in GoalStep step)
    {
        bool changed = !step.ReadsLike(current);
        current = step;
        if (changed)
        {
            text.Value = GoalTexts.Describe(step);
            FitBackground(text);
        }
        bool shown = step.Kind != GoalStepKind.None;
        if (line.ActiveSelf != shown) line.SetActive(shown);
        if (!shown) PointAt(null);
    }

    private void FitBackground(Text words)
    {
        if (words.Value.Length == 0) return;
        float width = Math.Min(maxWidth, TextMetrics.MeasureWidth(words.Value, words.FontSize) + padding);
        background.SizeDelta = new Vector2(width, background.SizeDelta.Y);
    }

    private void PointArrow()
    {
        var target = current.Target;
        if (!target.IsAlive() || !keeper.IsAlive())
        {
            PointAt(null);
            return;
        }
        var from = keeper.Transform.Position;
        var to = target.Position;
        float dx = to.X - from.X, dz = to.Z - from.Z;
        PointAt(dx * dx + dz * dz < arrowHideDistance * arrowHideDistance ? null : target);
    }

    private void PointAt(Transform? target)
    {
        if ((arrow.destination != target || (target is null && arrow.arrow is { ActiveSelf: true })))
            arrow.SetDestination(target);
    }
}
