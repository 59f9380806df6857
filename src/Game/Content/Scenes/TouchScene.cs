using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.TouchInput;
using Color = Rerodazuvev.Engine.Rendering.Color;
using TouchButton = Rerodazuvev.Game.TouchInput.Button;
using TouchDemo = Rerodazuvev.Game.TouchInput.Demo.Demo;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// The touch-input library's sample ("--scene touch"): a toy elephant on a checkered floor, moved by three sticks
/// and turned by two buttons. Movement: dead zone, then the camera's ground directions, then smoothing (the knob
/// shows the dead-zone stage). Height: snapped to the stick's strongest direction, then eased (the knob shows the
/// snap). Size: kept when let go. The second button answers 0.3 s late.
/// </summary>
public static class TouchScene
{
    public const string Name = "touch";
    public const float FLIP_BACK_DELAY = 0.3f;
    private const int FloorTiles = 12;
    private const float TileSize = 2f;

    public static void Build(World world)
    {
        RenderSettings.Reset();
        SceneKit.Sun();
        Floor();
        var toy = Toy();
        var camera = SceneKit.MainCamera(null, 12f);
        BuildControls(toy, camera.Transform);
    }

    private static void Floor()
    {
        var light = Materials.GetOrCreate("CheckLight", Color.FromHex("#F4EBD9"));
        var dark = Materials.GetOrCreate("CheckDark", Color.FromHex("#7FB3D5"));
        var floor = new GameObject("Floor").Transform;
        float half = FloorTiles * TileSize * 0.5f;
        for (int i = 0; i < FloorTiles; i++)
            for (int j = 0; j < FloorTiles; j++)
            {
                var at = new Vector3(-half + (i + 0.5f) * TileSize, -0.05f, -half + (j + 0.5f) * TileSize);
                ModelBuilder.Part(floor, $"Tile{i}_{j}", PrimitiveShape.Box, (i + j) % 2 == 0 ? light : dark, at, new Vector3(TileSize, 0.1f, TileSize));
            }
    }

    /// <summary>The toy's pivot rides at the height stick's value; the model stands one unit above it, so a stick held down puts it on the floor.</summary>
    private static TouchDemo Toy()
    {
        var root = new GameObject("Toy");
        var look = AnimalLooks.Get("ELEPHANT");
        if (look is not null)
        {
            var model = AnimalModelFactory.Build(look, root.Transform);
            model.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        }
        return root.AddComponent<TouchDemo>();
    }

    private static void BuildControls(TouchDemo toy, Transform camera)
    {
        var canvas = UIBuilder.CreateCanvas("TouchCanvas").Transform;

        var movement = Stick("MovementJoystick", canvas, new Vector2(0f, 0f), new Vector2(330f, 330f));
        var deadZone = movement.TryAddProcessor<DeadZoneVectorInputProcessor>()!;
        movement.TryAddProcessor<ToTransformSpace>()!.target = camera;
        movement.TryAddProcessor<LerpVectorInputProcessor>()!.speed = 6f;
        movement.ValueFetchStage = deadZone;

        var height = Stick("HeightJoystick", canvas, new Vector2(1f, 0f), new Vector2(-330f, 330f));
        var snap = height.TryAddProcessor<SnapInputProcessor>()!;
        height.TryAddProcessor<MoveTowardsVectorInputProcessor>()!.speed = 2f;
        height.ValueFetchStage = snap;

        var size = Stick("SizeJoystick", canvas, new Vector2(1f, 0.5f), new Vector2(-330f, 160f));
        size.resetInputOnPointerUp = false;

        var flip = ArrowButton("FlipButton", canvas, new Vector2(110f, -110f), "+45");
        var flipBack = ArrowButton("FlipBackButton", canvas, new Vector2(-110f, -110f), "-45");
        flipBack.TryAddProcessor<DelayBooleanInputProcessor>()!.delay = FLIP_BACK_DELAY;

        toy.movementJoystick = movement;
        toy.heightJoystick = height;
        toy.sizeJoystick = size;
        toy.flipButton = flip;
        toy.flipBackButton = flipBack;
    }

    /// <summary>A 400-pixel touch square whose background jumps under the finger, with its knob on top.</summary>
    private static Joystick Stick(string name, Transform canvas, Vector2 anchor, Vector2 position)
    {
        var zone = UIBuilder.CreateRect(name, canvas, position, new Vector2(400f, 400f), anchor);
        zone.GameObject.AddComponent<RaycastZone>();
        var back = UIBuilder.CreateImage("Back", zone.Transform, Vector2.Zero, new Vector2(300f, 300f), new Color(1f, 1f, 1f, 0.45f), cornerRadius: 150f);
        back.RaycastTarget = false;
        var knob = UIBuilder.CreateImage("Knob", back.Transform, Vector2.Zero, new Vector2(120f, 120f), Color.FromHex("#F08A3C"), cornerRadius: 60f);
        knob.RaycastTarget = false;
        var stick = zone.GameObject.AddComponent<Joystick>();
        stick.back = back.RectTransform;
        stick.knob = knob.RectTransform;
        return stick;
    }

    private static TouchButton ArrowButton(string name, Transform canvas, Vector2 position, string label)
    {
        var image = UIBuilder.CreateImage(name, canvas, Vector2.Zero, new Vector2(170f, 110f), Color.FromHex("#4FA3E8"), cornerRadius: 28f);
        image.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        image.RectTransform.AnchoredPosition = position;
        var text = UIBuilder.CreateText("Label", image.Transform, Vector2.Zero, new Vector2(170f, 110f), label, 54f, Color.White);
        text.RaycastTarget = false;
        return image.GameObject.AddComponent<TouchButton>();
    }
}
