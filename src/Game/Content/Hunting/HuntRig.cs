using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Onboarding;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Hunting;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>
/// Makes a keeper a hunter, in a scene where the keeper catches wild animals:
/// <code>
/// Keeper
///   HuntingZone          layer "PlayerHuntingZone": trigger sphere, PlayerHuntingManager, PlayerAimingManager (off)
///     ZoneRing           the dashed ring on the ground
///   Holder/Body
///     SniperRifle        slung on the back, with its sling (PlayerManager.sniperRifle)
///     CameraCatchViewPosition   above and behind the right shoulder
/// HuntTemplates/Dart     the dart, copied for each shot
/// HudCanvas/SniperCanvas the scope and the drag-and-release hint, shown while aiming
/// </code>
/// </summary>
public static class HuntRig
{
    public const string ZoneName = "HuntingZone";
    public const string CatchViewName = "CameraCatchViewPosition";
    public const string TemplatesName = "HuntTemplates";
    public const float ZONE_RADIUS = 9f;
    /// <summary>The zone's sphere is centred at the height of an animal's body, so the ring on the ground matches its reach.</summary>
    public const float ZONE_CENTRE_HEIGHT = 1f;
    /// <summary>In the body's space: right of and behind the head, looking over the right shoulder.</summary>
    public static readonly Vector3 CatchViewLocalPosition = new(0.75f, 2.4f, -2.6f);

    public static HuntRigView Install(KeeperRig keeper, HudView hud)
    {
        var zone = new GameObject(ZoneName, keeper.Root.Transform) { Layer = GameLayers.PlayerHuntingZone };
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = ZONE_RADIUS;
        trigger.Center = new Vector3(0f, ZONE_CENTRE_HEIGHT, 0f);
        HuntingZoneRing.Build(zone.Transform, ZONE_RADIUS);

        var rifle = DartRifleModel.Build(keeper.Body);
        keeper.Manager.sniperRifle = rifle;
        var catchView = new GameObject(CatchViewName, keeper.Body);
        catchView.Transform.LocalPosition = CatchViewLocalPosition;

        var templates = new GameObject(TemplatesName);
        var dart = DartModel.BuildTemplate(templates.Transform);

        var scope = ScopeOverlay.Build(hud.Canvas.Transform);
        scope.Transform.SetAsFirstSibling(); // under the counters, buttons and panels
        hud.SniperCanvas = scope;
        // The tutorial's bubble goes up while the scope's hint shows at the foot of the screen.
        hud.Canvas.GetComponent<TutorialBubblePlacement>()?.Avoid(scope);
        ShotMarks.Build(hud.Canvas.Transform);

        var camera = keeper.Camera.Transform;
        var hunting = zone.AddComponent<PlayerHuntingManager>();
        var aiming = zone.AddComponent<PlayerAimingManager>();
        aiming.Enabled = false;

        hunting.playerMover = keeper.Mover;
        hunting.body = keeper.Body;
        hunting.cameraCatchViewPosition = catchView.Transform;
        hunting.playerCamera = camera;
        hunting.sniperCanvas = scope;
        hunting.playerAimingManager = aiming;
        hunting.triggerCollider = trigger;

        aiming.playerManager = keeper.Manager;
        aiming.playerHuntingManager = hunting;
        aiming.playerCamera = camera;
        aiming.sniperCanvas = scope;
        aiming.playerBody = keeper.Body;
        aiming.dartTemplate = dart;

        keeper.Manager.playerHuntingManager = hunting;

        return new HuntRigView
        {
            Hunting = hunting,
            Aiming = aiming,
            Zone = zone,
            ZoneTrigger = trigger,
            Rifle = rifle,
            Sling = rifle.GetComponentInChildren<VerletRope>()!,
            CatchView = catchView,
            SniperCanvas = scope,
            DartTemplate = dart,
        };
    }
}
