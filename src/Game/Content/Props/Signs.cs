using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Props;

/// <summary>
/// Signs on a post. Their board is readable from the south (−Z), where the camera and the visitors are, and
/// tilted back so a camera 45 degrees above reads it square on. Picture children are planes showing a picture
/// from the <see cref="PictureLibrary"/> through <see cref="PropMaterials.Picture"/>.
/// </summary>
public static class Signs
{
    public const string ImageFoodName = "ImageFood", PriceTextName = "PriceText", ImageCoinName = "ImageCoin", ImageLockName = "ImageLock";

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Post and board; returns the board pivot (its space: x right, y up the board, −z out of its face).</summary>
    private static Transform Board(Transform root, float height, float width, float boardHeight, string frame)
    {
        ModelBuilder.Part(root, "Post", PrimitiveShape.Cylinder, "SignPost", V(0, height * 0.5f, 0.05f), V(0.1f, height, 0.1f));
        var board = ModelBuilder.Pivot(root, "Board", V(0, height, 0), V(35, 0, 0)).Transform;
        ModelBuilder.Part(board, "Frame", PrimitiveShape.Box, frame, V(0, 0, 0.02f), V(width + 0.12f, boardHeight + 0.12f, 0.06f), castShadow: true);
        ModelBuilder.Part(board, "Face", PrimitiveShape.Box, "SignBoard", V(0, 0, -0.01f), V(width, boardHeight, 0.04f));
        return board;
    }

    /// <summary>A flat picture facing −Z in the board's space, just in front of its face.</summary>
    private static GameObject Picture(Transform board, string name, string picture, Vector3 position, float size)
        => ModelBuilder.Part(board, name, PrimitiveShape.Plane, PropMaterials.Picture(picture), position, new Vector3(size, 1f, size), V(-90, 0, 0));

    /// <summary>The sign shown while an enclosure's food store is empty: a red-framed board with the food's picture in "ImageFood".</summary>
    public static GameObject OutOfFood(Transform? parent, string foodPicture = "FoodSprites/hay", string name = "OutOfFoodSign")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        var board = Board(root, 1.6f, 0.9f, 0.9f, "SignRed");
        Picture(board, ImageFoodName, foodPicture, V(0, 0, -0.035f), 0.8f);
        return root.GameObject;
    }

    /// <summary>Shows another picture in a sign's "ImageFood" (or any picture child named <paramref name="child"/>).</summary>
    public static void SetPicture(GameObject sign, string picture, string child = ImageFoodName)
    {
        var image = sign.Transform.FindDeep(child)?.GameObject.GetComponent<MeshRenderer>();
        if (image is not null) image.Material = PropMaterials.Picture(picture);
    }

    /// <summary>The price sign of a plot for sale: a coin picture and the remaining price as the world text "PriceText".</summary>
    public static GameObject Price(Transform? parent, string price = "0", string name = "PriceSign")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        var board = Board(root, 1.5f, 1.5f, 0.7f, "FencePost");
        Picture(board, ImageCoinName, "UI/Coin", V(-0.5f, 0, -0.035f), 0.5f);
        var label = ModelBuilder.Pivot(board, PriceTextName, V(0.2f, 0, -0.1f));
        var text = label.AddComponent<WorldText>();
        text.Text = price;
        text.FontSize = 34f;
        text.ReferenceDistance = 14f;
        text.Color = Color.FromHex("#FFE27A");
        text.OutlineColor = new Color(0.25f, 0.16f, 0.05f, 0.85f);
        return root.GameObject;
    }

    /// <summary>The sign of an enclosure plot that cannot be bought yet: a padlock in "ImageLock".</summary>
    public static GameObject Padlock(Transform? parent, string name = "PadlockSign")
    {
        PropMaterials.Register();
        var root = ModelBuilder.Pivot(parent, name, Vector3.Zero).Transform;
        var board = Board(root, 1.5f, 0.9f, 0.9f, "HeliDark");
        Picture(board, ImageLockName, "UI/Lock", V(0, 0, -0.035f), 0.8f);
        return root.GameObject;
    }
}
