using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// The named parts of a visitor model that the look logic works with, gathered from the model's groups
/// (see <see cref="PeopleModels.BuildVisitor"/>). Lists are in child order, so the same index names the same
/// item on every visitor model.
/// </summary>
public sealed class VisitorParts
{
    public required MeshRenderer Body { get; init; }
    public required IReadOnlyList<GameObject> HeadAccessories { get; init; }
    public required IReadOnlyList<GameObject> HeadAccessoriesWithNoHair { get; init; }
    public required IReadOnlyList<GameObject> FaceAccessories { get; init; }
    /// <summary>The face items never given to women (beards and moustaches); also in <see cref="FaceAccessories"/>.</summary>
    public required IReadOnlyList<GameObject> FaceAccessoriesForMenOnly { get; init; }
    public required IReadOnlyList<GameObject> FemaleHairStyles { get; init; }

    /// <summary>The parts of the visitor model under <paramref name="model"/>, or null when it is not one.</summary>
    public static VisitorParts? Of(GameObject model)
    {
        var t = model.Transform;
        var body = t.FindDeep(PeopleModels.BodyMeshName)?.GameObject.GetComponent<MeshRenderer>();
        if (body is null) return null;
        var face = Children(t, PeopleModels.FaceAccessoriesName);
        return new VisitorParts
        {
            Body = body,
            HeadAccessories = Children(t, PeopleModels.HeadAccessoriesName),
            HeadAccessoriesWithNoHair = Children(t, PeopleModels.HeadAccessoriesNoHairName),
            FaceAccessories = face,
            FaceAccessoriesForMenOnly = face.Where(f => PeopleModels.MenOnlyFaceItems.Contains(f.Name)).ToArray(),
            FemaleHairStyles = Children(t, PeopleModels.FemaleHairName),
        };
    }

    private static GameObject[] Children(Transform root, string group)
    {
        var g = root.FindDeep(group);
        if (g is null) return Array.Empty<GameObject>();
        var list = new GameObject[g.ChildCount];
        for (int i = 0; i < list.Length; i++) list[i] = g.GetChild(i).GameObject;
        return list;
    }
}
