using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts.Travel;

namespace Rerodazuvev.Game.Content.Travel;

/// <summary>
/// Makes a helicopter model the scene's way out:
/// <code>
/// Helicopter          solid; TravelAnimationManager
///   TravelTrigger     trigger sphere round the helicopter; the keeper walking in opens the travel panel
///   AnimationHolder   the model, lifted and tilted by the take-off while the main rotor spins up
///     Cabin …         the model's parts
///     PipeCircle      a ring of orange segments on the ground round the helicopter
///       Arrow         first child: a bobbing arrow high above the helicopter pointing down at it
/// </code>
/// The tail rotor spins with the take-off too. Connects the HUD's travel panel and pointer to it.
/// </summary>
public static class TravelHelicopter
{
    public const string TriggerName = "TravelTrigger";
    public const string AnimationHolderName = "AnimationHolder";
    public const string PipeCircleName = "PipeCircle";
    public const string ArrowName = "Arrow";
    /// <summary>Reaches past the solid body and the pad's edge, so the keeper touches it on walking up from any side.</summary>
    public const float TriggerRadius = 3.3f;
    public const float PipeCircleRadius = 3.6f;
    public const int PipeCircleSegments = 20;
    public const float TailRotorDegreesPerSecond = 1800f;

    private static readonly Material pipe = new("PipeCircle", Color.FromHex("#FF8A1F"));
    private static readonly Material arrowPaint = new("PipeArrow", Color.FromHex("#FFC233"));

    /// <summary>A helicopter standing on <paramref name="spot"/> (the zoo's pad), solid for the keeper and the visitors.</summary>
    public static GameObject PlaceOn(Transform spot, float yawDegrees)
    {
        var heli = Helicopter.Build(spot).Transform;
        heli.LocalPosition = new Vector3(0f, 0.08f, 0f);
        heli.LocalRotation = MathUtil.Euler(0f, yawDegrees, 0f);
        var box = heli.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1.3f, -0.5f);
        box.Size = new Vector3(2.1f, 2.4f, 4.2f);
        var obstacle = heli.GameObject.AddComponent<NavigationObstacle>();
        obstacle.Center = box.Center;
        obstacle.Size = box.Size;
        return heli.GameObject;
    }

    /// <summary>Adds the trigger, the take-off and the ring to <paramref name="helicopter"/> and connects the HUD to it.</summary>
    public static TravelAnimationManager Equip(GameObject helicopter, HudView hud)
    {
        var root = helicopter.Transform;
        var holder = new GameObject(AnimationHolderName, root).Transform;
        while (root.ChildCount > 1) root.GetChild(0).SetParent(holder, worldPositionStays: false);

        var trigger = new GameObject(TriggerName, root);
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Center = new Vector3(0f, 1f, -0.3f);
        sphere.Radius = TriggerRadius;
        trigger.AddComponent<TravelPanelOpener>().uIManager = hud.UIManager;

        PipeCircle(holder);
        // Its rotor's mast stands over the keeper walking in front of it; the pin over it fades on its own.
        holder.GameObject.AddComponent<FadeWhenCovering>();

        var takeOff = holder.GameObject.AddComponent<AnimationPlayer>();
        takeOff.PlayOnStart = false;
        takeOff.AddClip(ProceduralClips.TakeOff([Helicopter.RotorName]), asDefault: true);
        var manager = helicopter.AddComponent<TravelAnimationManager>();
        manager.helicopterAnimations.Add(takeOff);
        var tail = holder.FindDeep(Helicopter.TailRotorName);
        if (tail is not null)
        {
            var spin = tail.GameObject.AddComponent<AnimationPlayer>();
            spin.PlayOnStart = false;
            spin.AddClip(ProceduralClips.Spin("", TailRotorDegreesPerSecond, Vector3.UnitX), asDefault: true);
            manager.helicopterAnimations.Add(spin);
        }

        hud.TravelContent.travelAnimationManager = manager;
        hud.HelicopterFinder.helicopterBody = helicopter;
        return manager;
    }

    /// <summary>The ring on the ground round the helicopter and, as its first child, the arrow that shows the way in.</summary>
    private static void PipeCircle(Transform holder)
    {
        var ring = new GameObject(PipeCircleName, holder).Transform;
        var arrow = ModelBuilder.Pivot(ring, ArrowName, new Vector3(0f, 5.4f, -0.3f)).Transform;
        ModelBuilder.Part(arrow, "Head", PrimitiveShape.Cone, arrowPaint, new Vector3(0f, 0f, 0f), new Vector3(1.1f, 1.0f, 1.1f), new Vector3(180f, 0f, 0f), castShadow: true);
        ModelBuilder.Part(arrow, "Shaft", PrimitiveShape.Cylinder, arrowPaint, new Vector3(0f, 0.9f, 0f), new Vector3(0.45f, 1.0f, 0.45f), castShadow: true);
        // High over the pad, it would hide the keeper walking in front of the helicopter.
        arrow.GameObject.AddComponent<FadeWhenCovering>();
        var bob = arrow.GameObject.AddComponent<AnimationPlayer>();
        bob.AddClip(new AnimationClip("Bob", 1.4f, true, (t, pose) =>
            pose.Translate("", new Vector3(0f, 0.35f * MathF.Sin(MathF.Tau * t / 1.4f), 0f))), asDefault: true);

        float segment = MathF.Tau * PipeCircleRadius / PipeCircleSegments * 0.62f;
        for (int i = 0; i < PipeCircleSegments; i++)
        {
            float a = MathF.Tau * i / PipeCircleSegments;
            var at = new Vector3(MathF.Sin(a) * PipeCircleRadius, 0.06f, MathF.Cos(a) * PipeCircleRadius - 0.3f);
            ModelBuilder.Part(ring, "Segment" + i, PrimitiveShape.Box, pipe, at, new Vector3(segment, 0.08f, 0.28f), new Vector3(0f, a * MathUtil.Rad2Deg + 90f, 0f));
        }
    }
}
