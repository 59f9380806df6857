using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// A showroom of the game's models for screenshots: every animal kind in rows with its name above it,
/// a few visitors and the keeper, and the zoo's props, on a plain floor under the usual sun.
/// </summary>
public static class GalleryScene
{
    private const int AnimalsPerRow = 9;
    private const float AnimalSpacing = 4.2f, RowSpacing = 5f;

    public static void Build(World world)
    {
        RenderSettings.Reset();
        var root = new GameObject("Gallery").Transform;
        ModelBuilder.Part(root, "Floor", PrimitiveShape.Box, Materials.Get("Grass"), new Vector3(0, -0.5f, 8f), new Vector3(70f, 1f, 50f));

        var animals = ModelBuilder.Pivot(root, "Animals", new Vector3(0, 0, 12f)).Transform;
        int i = 0;
        foreach (var look in AnimalLooks.All)
        {
            int row = i / AnimalsPerRow, col = i % AnimalsPerRow;
            var pos = new Vector3((col - (AnimalsPerRow - 1) * 0.5f) * AnimalSpacing, 0, -row * RowSpacing);
            var model = AnimalModelFactory.Build(look, animals, look.Kind);
            model.Transform.LocalPosition = pos;
            model.Transform.LocalRotation = MathUtil.Euler(0, 150f, 0);
            var label = new GameObject(look.Kind + "Label", animals);
            label.Transform.LocalPosition = pos + new Vector3(0, 0.2f, -1.4f);
            var text = label.AddComponent<WorldText>();
            text.Text = look.Kind;
            text.FontSize = 18f;
            text.ReferenceDistance = 20f;
            i++;
        }

        var sun = new GameObject("Sun", root);
        sun.Transform.LocalRotation = MathUtil.Euler(52f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();

        var cam = new GameObject("Main Camera", root) { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0, 19f, -14f);
        cam.Transform.LocalRotation = MathUtil.Euler(45f, 0, 0);
        cam.AddComponent<Camera>().FieldOfView = 55f;
    }
}
