/*
 * Assembles a small playable scene from primitives and engine components. Build calls one helper
 * per piece, and BuildStage goes first because it resets the render settings. The heights share
 * one datum: the ground's top is at y = 1, and the crates, pad, walker and body are placed on it
 * by number, so moving the ground means changing them too. The pieces meet at run time through
 * components and layer names, such as the "Player" layer that links the arrow-key body to
 * LightUpPad.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Color = Rerodazuvev.Engine.Rendering.Color;

namespace Rerodazuvev.Game.Content.Demo;

/// <summary>
/// A showroom of the engine's pieces ("--scene demo"): a walker that finds its way around crates to the
/// clicked point, a pad that lights up when the arrow-key body steps on it, a button that counts clicks,
/// a scrolling list, and texts in several scripts.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    public static void Build(World world)
    {
        BuildStage();
        var walker = BuildWalker();
        BuildCrates();
        BuildPad();
        BuildBody();
        BuildCamera(walker);
        BuildUi();
    }

    private static void BuildStage()
    {
        // The settings are static, so values left by an earlier scene would carry into this one
        // without the reset.
        RenderSettings.Reset();
        var light = new GameObject("Sun").AddComponent<DirectionalLight>();
        light.Transform.LocalRotation = MathUtil.Euler(50, -30, 0);

        ModelBuilder.Part(null, "Sea", PrimitiveShape.Plane, "Water", new Vector3(0, 0.2f, 0), new Vector3(200, 1, 200));
        // Centred at 0.5 and 1 high, the box has its top at y = 1, above the sea at 0.2, and
        // reaches from -15 to 15 on x and z.
        var ground = ModelBuilder.Part(null, "Ground", PrimitiveShape.Box, "Grass", new Vector3(0, 0.5f, 0), new Vector3(30, 1, 30));
        var collider = ground.AddComponent<BoxCollider>();
        // Collider sizes are in the object's local space, so a unit size takes on the part's 30 x
        // 1 x 30 scale.
        collider.Size = Vector3.One;
        ground.Layer = LayerMask.NameToLayer("Walkable");
        var floor = ground.AddComponent<NavigationSource>();
        floor.Size = Vector3.One;
    }

    /// <summary>
    /// The seven centres run from x = -9 to 3 in steps of 2, the width of a crate, so the crates
    /// touch and block x from -10 to 4. The ground goes on to -15 and 15, which leaves room to
    /// pass.
    /// </summary>
    private static void BuildCrates()
    {
        // A wall of crates with a gap at one end, so the walker has to go round.
        for (int i = 0; i < 7; i++)
            Crate(new Vector3(-9 + i * 2f, 0, 2));
        Crate(new Vector3(6, 0, -4));
        Crate(new Vector3(-6, 0, -6));
    }

    private static void Crate(Vector3 at)
    {
        // The lift of 2 is the ground's top at 1 plus half the crate's height, so a crate fills y
        // from 1 to 3.
        var crate = ModelBuilder.Part(null, "Crate", PrimitiveShape.Box, "Wood", at + new Vector3(0, 2f, 0), new Vector3(2, 2, 2), castShadow: true);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var obstacle = crate.AddComponent<NavigationObstacle>();
        obstacle.Size = Vector3.One;
    }

    private static NavMeshAgent BuildWalker()
    {
        var walker = ModelBuilder.Pivot(null, "Walker", new Vector3(0, 1, -8));
        // A centre at half the 1.8 height puts the feet at the pivot, which stands on the ground's
        // top.
        ModelBuilder.Part(walker.Transform, "Body", PrimitiveShape.Capsule, "Shirt", new Vector3(0, 0.9f, 0), new Vector3(0.8f, 1.8f, 0.8f), castShadow: true);
        ModelBuilder.Part(walker.Transform, "Head", PrimitiveShape.Sphere, "Skin", new Vector3(0, 2.1f, 0), new Vector3(0.7f));
        ModelBuilder.Part(walker.Transform, "Nose", PrimitiveShape.Cone, "Orange", new Vector3(0, 2.1f, 0.4f), new Vector3(0.2f, 0.3f, 0.2f), new Vector3(90, 0, 0));
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 4f;
        walker.AddComponent<ClickToWalk>();
        return agent;
    }

    private static void BuildPad()
    {
        // The "Stone" material and the label's first text must match the unlit look in
        // LightUpPad.Show, which runs only when a body enters or leaves.
        var pad = ModelBuilder.Part(null, "Pad", PrimitiveShape.Box, "Stone", new Vector3(8, 1.05f, 8), new Vector3(4, 0.1f, 4));
        var trigger = pad.AddComponent<BoxCollider>();
        // The pad is 0.1 high, so a local height of 20 makes a trigger 2 units tall that reaches a
        // standing body, not just its soles.
        trigger.Size = new Vector3(1, 20, 1);
        trigger.IsTrigger = true;
        pad.Layer = LayerMask.NameToLayer("FeederMechanic");
        var label = new GameObject("PadLabel", pad.Transform).AddComponent<WorldText>();
        // Scaled by the pad's 0.1 height, this is 2 units above the pad's centre.
        label.Transform.LocalPosition = new Vector3(0, 20, 0);
        label.Text = "Step on me";
        pad.AddComponent<LightUpPad>().Label = label;
    }

    private static void BuildBody()
    {
        var body = ModelBuilder.Pivot(null, "Body", new Vector3(8, 1, 0));
        // LightUpPad compares this layer; on another one the body would leave the pad dark.
        body.Layer = LayerMask.NameToLayer("Player");
        ModelBuilder.Part(body.Transform, "Shape", PrimitiveShape.Capsule, "Red", new Vector3(0, 0.9f, 0), new Vector3(0.9f, 1.8f, 0.9f), castShadow: true);
        body.AddComponent<CharacterController>();
        body.AddComponent<ArrowKeyWalker>();
    }

    private static void BuildCamera(NavMeshAgent walker)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        // Pitched down 45 degrees from 22 up, the view's centre meets the ground's top 21 units
        // ahead, at z = -3.
        camera.Transform.Position = new Vector3(0, 22, -24);
        camera.Transform.LocalRotation = MathUtil.Euler(45, 0, 0);
    }

    private static void BuildUi()
    {
        var canvas = UIBuilder.CreateCanvas("DemoCanvas");
        var top = canvas.Transform;

        var title = UIBuilder.CreateText("Title", top, new Vector2(0, -60), new Vector2(1400, 80),
            "Click the ground to walk · Arrow keys move the red body", 40, Color.White);
        title.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));

        var counter = UIBuilder.CreateButton("CountButton", top, new Vector2(-200, 90), new Vector2(360, 110), Color.FromHex("#F5A623"), "Clicked 0", 40);
        counter.RectTransform.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        // The click handler captures this local, so each build of the scene counts from 0 again.
        int clicks = 0;
        var counterText = counter.GetComponentInChildren<Text>()!;
        counter.OnClick.AddListener(() => counterText.Value = $"Clicked {++clicks}");

        BuildList(top);

        var phrases = UIBuilder.CreateText("Scripts", top, new Vector2(0, 60), new Vector2(1600, 60),
            "Привет, смотритель! · Xin chào người giữ vườn thú! · Grüß dich, Tierpflegerin!", 34, Color.White);
        phrases.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
    }

    private static void BuildList(Transform parent)
    {
        var view = UIBuilder.CreateImage("List", parent, new Vector2(220, -330), new Vector2(360, 420), new Color(1, 1, 1, 0.9f), cornerRadius: 20f);
        view.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The height starts at 0 and is left to FitContent: 12 rows of 70, 11 gaps of 8 and 24 of
        // padding make 952, more than the view's 420, so the list can scroll.
        var content = UIBuilder.CreateRect("Content", view.Transform, Vector2.Zero, new Vector2(360, 0), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.FitContent = true;
        layout.ControlChildWidth = true;
        layout.Spacing = 8f;
        layout.Padding = new Padding(12, 12, 12, 12);
        string[] animals = { "Elephant", "Giraffe", "Lion", "Zebra crossing", "Penguin", "Polar bear", "Panda", "Fox", "Camel", "Tiger", "Wolf", "Hippo" };
        foreach (var animal in animals)
        {
            // The row width is the content's 360 less 12 of padding on each side.
            var row = UIBuilder.CreateImage("Row", content.Transform, Vector2.Zero, new Vector2(336, 70), Color.FromHex("#7CC35A"), cornerRadius: 12f);
            UIBuilder.CreateText("Label", row.Transform, Vector2.Zero, new Vector2(336, 70), animal, 32, Color.White).RectTransform.Stretch();
        }
        scroll.Content = content;
    }
}
