using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The picture on a sign in the world (the food on an out-of-food sign). A picture path of the picture library
/// is shown on the sign's face; anything else keeps the face's own colour.
/// </summary>
public sealed class SignImageView : Component, IImageView
{
    private object? sprite;

    public object? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (value is string path && PictureLibrary.Exists(path) && GetComponent<MeshRenderer>() is { } face)
                face.Material = Materials.GetOrCreate("Sign:" + path, Color.White, path);
        }
    }
}
