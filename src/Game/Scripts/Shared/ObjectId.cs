using System.Globalization;
using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// The identifier under which an enclosure, the boat or a platform keeps its state: the object's name
/// followed by the squared distance of its world position from the origin. The number is written in the
/// shortest text that reads back to the same float, with the invariant culture, so a save made on one
/// machine or language is found again on every other.
/// </summary>
public static class ObjectId
{
    public static string For(GameObject gameObject) => gameObject.Name + SquaredDistanceText(gameObject.Transform.Position);

    public static string SquaredDistanceText(Vector3 position)
    {
        // Summed term by term in single precision so that no vector shortcut changes the last bit.
        float squared = position.X * position.X + position.Y * position.Y + position.Z * position.Z;
        return squared.ToString(CultureInfo.InvariantCulture);
    }
}
