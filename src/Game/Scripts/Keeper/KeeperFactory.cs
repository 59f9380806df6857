using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Keeper;

/// <summary>
/// Assembles the keeper as the zoo and the biomes use it:
/// <code>
/// Keeper            layer "Player": CharacterController, PlayerManager, PlayerMover, PlayerAnimator
///   Holder          the keeper's facing
///     Body          Animator ("velocity", "VictorySpeed", "Victory", "Cart")
///       (model)     the visible model, PlayerManager.playerMesh
///     Cart          the cart, inactive until ridden
///   SpeedTrail      inactive until the speed bonus
///   Main Camera     tag "MainCamera", pitched 45 degrees down, looking along +Z
/// </code>
/// The feet are at the keeper's origin: place it with y at the top of the floor (1 in the zoo).
/// </summary>
public static class KeeperFactory
{
    public const string HOLDER_NAME = "Holder";
    public const string MAIN_CAMERA_TAG = "MainCamera";
    public const float CAMERA_PITCH = 45f;
    public const float CAMERA_DISTANCE = 20f;
    /// <summary>The keeper's body round its middle: its controller's radius.</summary>
    public const float Radius = 0.4f;
    public const float RunBlendSpeed = PlayerMover.BASE_SPEED * 2f;

    /// <summary>The part names of the stand-in model, which the animation moves.</summary>
    public static readonly BodyParts PlaceholderParts = BodyParts.Biped("Torso", "Head", "LeftLeg", "RightLeg", "LeftArm", "RightArm");

    /// <summary>
    /// Builds a keeper standing at <paramref name="position"/>. <paramref name="model"/> is the keeper's visible
    /// model (moved below the body; its parts named as <paramref name="parts"/> says); without one a stand-in
    /// figure of named parts is made.
    /// </summary>
    public static KeeperRig Build(Vector3 position, GameManager? gameManager = null, GameObject? model = null, BodyParts? parts = null,
        GameObject? cartModel = null, Transform? parent = null)
    {
        var root = new GameObject("Keeper", parent) { Layer = LayerMask.NameToLayer("Player") };
        root.Transform.Position = position;

        var controller = root.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 0.9f, 0f);
        controller.Radius = Radius;
        controller.Height = 1.8f;

        var holder = new GameObject(HOLDER_NAME, root.Transform).Transform;
        var body = new GameObject("Body", holder).Transform;

        if (model is null)
        {
            model = BuildPlaceholderFigure(body);
            parts = PlaceholderParts;
        }
        else
        {
            model.Transform.SetParent(body, worldPositionStays: false);
        }
        var bodyAnimator = body.GameObject.AddComponent<Animator>();
        // The keeper's own pace is the walking stride; the run lies beyond even the speed bonus, so the legs stay
        // under the body at every speed the keeper reaches on foot.
        bodyAnimator.Controller = StandardControllers.Character(parts ?? PlaceholderParts, "Keeper", walkSpeed: PlayerMover.BASE_SPEED, runSpeed: RunBlendSpeed,
            victoryLength: PlayerAnimator.VICTORY_ANIMATION_DURATION);

        var cart = cartModel ?? BuildPlaceholderCart();
        cart.Name = "Cart";
        cart.Transform.SetParent(holder, worldPositionStays: false);
        cart.SetActive(false);

        var trail = new GameObject("SpeedTrail", root.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.4f);
        var trailEffect = trail.AddComponent<ParticleEffect>();
        trailEffect.Kind = ParticleKind.SpeedTrail;
        trailEffect.Loop = true;
        trail.SetActive(false);

        var camera = new GameObject("Main Camera", root.Transform) { Tag = MAIN_CAMERA_TAG };
        camera.AddComponent<Camera>();
        var pitch = MathUtil.Euler(CAMERA_PITCH, 0f, 0f);
        camera.Transform.LocalRotation = pitch;
        camera.Transform.LocalPosition = new Vector3(0f, 1f, 0f) - Vector3.Transform(Vector3.UnitZ, pitch) * CAMERA_DISTANCE;

        // Trees and pins between the camera and the keeper fade, so he is never hidden.
        root.AddComponent<KeepInSight>();
        var manager = root.AddComponent<PlayerManager>();
        manager.gameManager = gameManager;
        manager.playerMesh = model;
        var mover = root.AddComponent<PlayerMover>();
        mover.body = body;
        mover.buggy = cart;
        mover.speedTrailFX = trail;
        var animator = root.AddComponent<PlayerAnimator>();

        return new KeeperRig
        {
            Root = root,
            Manager = manager,
            Mover = mover,
            Animator = animator,
            Controller = controller,
            Holder = holder,
            Body = body,
            BodyAnimator = bodyAnimator,
            Mesh = model,
            Cart = cart,
            SpeedTrail = trail,
            Camera = camera,
        };
    }

    /// <summary>
    /// The drawn joystick on a screen-space canvas: a disc with a knob, both ignoring the pointer so that the
    /// display never counts as interface under the finger. Put it below the HUD's buttons.
    /// </summary>
    public static UIJoystickManager BuildJoystickDisplay(Transform canvas, float discSize = 240f, float knobSize = 110f, float maxKnobDistance = 100f)
    {
        var display = UIBuilder.CreateRect("Joystick", canvas, Vector2.Zero, Vector2.Zero);
        var background = UIBuilder.CreateImage("Background", display.Transform, Vector2.Zero, new Vector2(discSize), new Color(1f, 1f, 1f, 0.35f),
            cornerRadius: discSize / 2f);
        background.RaycastTarget = false;
        var knob = UIBuilder.CreateImage("Knob", background.Transform, Vector2.Zero, new Vector2(knobSize), new Color(1f, 1f, 1f, 0.8f),
            cornerRadius: knobSize / 2f);
        knob.RaycastTarget = false;
        background.GameObject.SetActive(false);

        var joystick = display.GameObject.AddComponent<UIJoystickManager>();
        joystick.Background = background.GameObject;
        joystick.Knob = knob.Transform;
        joystick.MaxKnobDistance = maxKnobDistance;
        return joystick;
    }

    /// <summary>A stand-in figure of named parts, about 1.8 units tall, feet at its origin.</summary>
    private static GameObject BuildPlaceholderFigure(Transform body)
    {
        var figure = new GameObject("KeeperModel", body);
        Part("Torso", figure.Transform, new Vector3(0f, 1.15f, 0f), new Vector3(0.5f, 0.6f, 0.3f));
        Part("Head", figure.Transform, new Vector3(0f, 1.65f, 0f), new Vector3(0.35f, 0.35f, 0.35f));
        Part("LeftLeg", figure.Transform, new Vector3(-0.13f, 0.425f, 0f), new Vector3(0.18f, 0.85f, 0.18f));
        Part("RightLeg", figure.Transform, new Vector3(0.13f, 0.425f, 0f), new Vector3(0.18f, 0.85f, 0.18f));
        Part("LeftArm", figure.Transform, new Vector3(-0.34f, 1.15f, 0f), new Vector3(0.14f, 0.6f, 0.14f));
        Part("RightArm", figure.Transform, new Vector3(0.34f, 1.15f, 0f), new Vector3(0.14f, 0.6f, 0.14f));
        return figure;
    }

    private static GameObject BuildPlaceholderCart()
    {
        var cart = new GameObject("Cart");
        Part("Chassis", cart.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.4f, 1.8f));
        Part("Seat", cart.Transform, new Vector3(0f, 0.8f, -0.3f), new Vector3(0.8f, 0.3f, 0.6f));
        return cart;
    }

    private static void Part(string name, Transform parent, Vector3 position, Vector3 size)
    {
        var part = new GameObject(name, parent).Transform;
        part.LocalPosition = position;
        part.LocalScale = size;
    }
}
