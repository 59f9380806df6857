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

    public object? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            var face = GetComponent<MeshRenderer>();
            if (face is null) return;
            if (value is Material material) face.Material = material;
            else if (value is string path && PictureLibrary.Exists(path)) face.Material = PropMaterials.Picture(path);
        }
    }
}
