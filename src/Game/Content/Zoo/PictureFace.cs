using System.Runtime.CompilerServices;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// A flat picture in the world (the emoji in a visitor's bubble): a picture material is drawn on the part's
/// face as it is, a picture path is drawn through its picture material; anything else changes nothing.
/// </summary>
public sealed class PictureFace : Component, IImageView
{
    private object? sprite;

    // The bubbles show the same few pictures over and over: each picture's material list is made once and shared
    // by every bubble (a renderer never changes a list it was given). The table lets a picture of a finished run go.
    [ProcessWide("kept by material; a material that has gone takes its entry with it")]
    private static readonly ConditionalWeakTable<Material, Material[]> materialLists = new();

    public object? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            var face = GetComponent<MeshRenderer>();
            if (face is null) return;
            if (value is Material material) Show(face, material);
            else if (value is string path && PictureLibrary.Exists(path)) Show(face, PropMaterials.Picture(path));
        }
    }

    /// <summary>The picture material, its list made now (as a bubble is built), so that its first showing in play allocates nothing.</summary>
    public static Material Prepared(Material material)
    {
        ListFor(material);
        return material;
    }

    private static void Show(MeshRenderer face, Material material) => face.Materials = ListFor(material);

    private static Material[] ListFor(Material material)
    {
        if (!materialLists.TryGetValue(material, out var list)) materialLists.Add(material, list = new[] { material });
        return list;
    }
}
