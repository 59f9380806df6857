using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;

namespace Rerodazuvev.Game.Content.Wild;

/// <summary>
/// The inactive template of one wild animal kind, which the biome's spawner copies:
/// <code>
/// Wild&lt;KIND&gt;        layer "Animal": AIAnimal, AnimalAnimator, NavMeshAgent, the body volume (trigger)
///   Model           layer "AnimalPart": the kind's model, its Animator, the posed MeshCollider; turned to face the path
///   Senses          layer "AnimalSense": the flight range (radius 4) and the touch range while asleep
///   CaptureCircle   the ring on the ground while the animal is a target (inactive)
///   SniperButton    the marker above it while it is a target (inactive)
///   StunnedFx       "Zzz" and circling stars while it sleeps (inactive)
///   SmokeCloud      the puff it vanishes in (an inactive template)
/// </code>
/// </summary>
public static class WildAnimalTemplate
{
    public const string Prefix = "Wild";
    public const string ModelName = "Model";
    public const string SensesName = "Senses";
    public const string CircleName = "CaptureCircle";
    public const string MarkerName = "SniperButton";
    public const string StunnedFxName = "StunnedFx";
    public const string SmokeName = "SmokeCloud";
    public const string SleepText = "Zzz";
    public const float FleeRadius = 4f;
    /// <summary>How far beyond its reach the keeper touches a sleeping animal.</summary>
    public const float TouchMargin = 0.6f;
    /// <summary>The circle's radius before the animal scales it by <see cref="AIAnimal.DEFAULT_CIRCLE_SCALE"/>.</summary>
    private const float CircleRadius = 0.5f;
    private const int CircleDashes = 18;
    /// <summary>Slow kinds have no run: they hurry at this share of the running speed, still in their walk.</summary>
    private const float SlowRunFactor = 0.55f;

    /// <summary>Kinds that do not run: they waddle, slither or plod even when they flee.</summary>
    public static readonly IReadOnlySet<ResourceType> SlowKinds = new HashSet<ResourceType>
    {
        ResourceType.PENGUIN, ResourceType.SNAKE, ResourceType.CROCODILE, ResourceType.STEGOSAURUS,
    };

    /// <summary>The template of <paramref name="kind"/> under <paramref name="parent"/>, or none for a kind without a model.</summary>
    public static GameObject? Build(ResourceType kind, Transform parent)
    {
        var look = AnimalLooks.Get(kind.ToString());
        if (look is null)
        {
            Log.Warning($"No animal look for {kind}; the biome has no template of it.");
            return null;
        }
        bool slow = SlowKinds.Contains(kind);
        var root = new GameObject(Prefix + kind, parent) { Layer = GameLayers.Animal };
        root.SetActive(false);
        var t = root.Transform;

        var model = AnimalModelFactory.Build(look, t, ModelName);
        model.Layer = GameLayers.AnimalPart;
        model.AddComponent<Animator>().Controller = AnimalRigs.Controller(look, canRun: !slow);
        var posed = model.AddComponent<MeshCollider>();
        var size = ModelSize(model);
        float reach = AnimalRigs.Reach(model);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = MathF.Min(reach * 0.5f, 1f);
        agent.AngularSpeed = 0f;
        agent.UpdateRotation = false;
        agent.Acceleration = 20f;

        var body = root.AddComponent<SphereCollider>();
        body.IsTrigger = true;
        body.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        body.Radius = MathF.Max(0.4f, reach * 0.75f);

        var senses = new GameObject(SensesName, t) { Layer = GameLayers.AnimalSense };
        senses.AddComponent<AnimalSenses>();
        var flee = senses.AddComponent<SphereCollider>();
        flee.IsTrigger = true;
        flee.Center = new Vector3(0f, 1f, 0f);
        flee.Radius = FleeRadius;
        var touch = senses.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Center = new Vector3(0f, 1f, 0f);
        touch.Radius = reach + TouchMargin;
        touch.Enabled = false;

        root.AddComponent<AnimalSoundPlayer>().call = AnimalCalls.ClipFor(kind);

        var animator = root.AddComponent<AnimalAnimator>();
        animator.notAbleToRun = slow;

        var animal = root.AddComponent<AIAnimal>();
        animal.animalType = kind;
        animal.navMeshAgent = agent;
        animal.animalAnimator = animator;
        animal.mainTransform = model.Transform;
        animal.skinnedMeshRenderer = model;
        animal.meshCollider = posed;
        animal.huntingCollider = flee;
        animal.stunnedCollider = touch;
        animal.runSpeedFactor = slow ? SlowRunFactor : 1f;
        animal.captureCircle = CaptureCircle(t);
        animal.sniperButton = Marker(t, size.Y);
        animal.stunnedFx = SleepEffect(t, size.Y);
        animal.smokeCloudTemplate = SmokeCloud(t, size.Y);
        return root;
    }

    /// <summary>The model's box from its pivot: width, height and length.</summary>
    private static Vector3 ModelSize(GameObject model)
    {
        var max = Vector3.Zero;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            max = Vector3.Max(max, MeshCollider.ToLocalSpace(part.LocalBounds, part.Transform, model.Transform).Max);
        return max;
    }

    /// <summary>A dashed ring lying on the ground, a unit across before the animal scales it.</summary>
    private static Transform CaptureCircle(Transform animal)
    {
        var circle = ModelBuilder.Pivot(animal, CircleName, new Vector3(0f, 0.04f, 0f));
        var ring = Materials.GetOrCreate("CaptureRing", Color.FromHex("#FFD23A"));
        float dash = 2f * MathF.PI * CircleRadius / CircleDashes * 0.6f;
        for (int i = 0; i < CircleDashes; i++)
        {
            float a = 360f * i / CircleDashes;
            float r = a * MathUtil.Deg2Rad;
            ModelBuilder.Part(circle.Transform, "Dash" + i, PrimitiveShape.Box, ring,
                new Vector3(MathF.Sin(r) * CircleRadius, 0f, MathF.Cos(r) * CircleRadius), new Vector3(dash, 0.01f, 0.035f), new Vector3(0f, a + 90f, 0f));
        }
        circle.SetActive(false);
        return circle.Transform;
    }

    /// <summary>A red arrow pointing down at the animal from above its back, with a white rim.</summary>
    private static GameObject Marker(Transform animal, float height)
    {
        var marker = ModelBuilder.Pivot(animal, MarkerName, new Vector3(0f, height + 0.9f, 0f));
        var red = Materials.GetOrCreate("TargetRed", Color.FromHex("#E8343C"));
        var white = Materials.GetOrCreate("TargetWhite", Color.FromHex("#FFFFFF"));
        ModelBuilder.Part(marker.Transform, "RimTop", PrimitiveShape.Cylinder, white, new Vector3(0f, 0.34f, 0f), new Vector3(0.62f, 0.08f, 0.62f));
        ModelBuilder.Part(marker.Transform, "Arrow", PrimitiveShape.Cone, red, Vector3.Zero, new Vector3(0.5f, 0.6f, 0.5f), new Vector3(180f, 0f, 0f));
        marker.SetActive(false);
        return marker;
    }

    /// <summary>"Zzz" floating over the sleeping animal, with little stars circling.</summary>
    private static GameObject SleepEffect(Transform animal, float height)
    {
        var fx = ModelBuilder.Pivot(animal, StunnedFxName, new Vector3(0f, height * 0.6f + 0.5f, 0f));
        var text = fx.AddComponent<WorldText>();
        text.Text = SleepText;
        text.FontSize = 40f;
        text.Color = Color.FromHex("#DDEBFF");
        text.Offset = new Vector3(0.4f, 0.6f, 0f);
        var stars = fx.AddComponent<ParticleEffect>();
        stars.Kind = ParticleKind.SleepStars;
        stars.Loop = true;
        fx.SetActive(false);
        return fx;
    }

    /// <summary>The puff the caught animal vanishes in, sized with it.</summary>
    private static GameObject SmokeCloud(Transform animal, float height)
    {
        var smoke = new GameObject(SmokeName, animal);
        var puff = smoke.AddComponent<ParticleEffect>();
        puff.Kind = ParticleKind.SmokePuff;
        puff.Scale = Math.Clamp(height * 0.7f, 0.8f, 2.5f);
        smoke.SetActive(false);
        return smoke;
    }
}
