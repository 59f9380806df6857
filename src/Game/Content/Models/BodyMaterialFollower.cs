using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// Keeps a person model in step with its body material, which the look logic (or a skin) sets on the body's
/// renderer alone: sleeves and skirt take the same material, the short hair takes the hair colour the name
/// tells, the face and hands the skin tone, and women's parts (the skirt) show only for a woman's material.
/// It compares one reference per frame and rebuilds nothing until the material changes.
/// </summary>
public sealed class BodyMaterialFollower : Component
{
    public MeshRenderer? Body;
    /// <summary>Parts drawn with the body material itself (sleeves, skirt).</summary>
    public MeshRenderer[] SameAsBody = Array.Empty<MeshRenderer>();
    /// <summary>Parts drawn with the hair colour of the body material (short hair, eyebrows).</summary>
    public MeshRenderer[] Hair = Array.Empty<MeshRenderer>();
    /// <summary>Parts drawn with the skin tone of the body material (head, hands).</summary>
    public MeshRenderer[] Skin = Array.Empty<MeshRenderer>();
    /// <summary>Objects shown only while the body material is a woman's.</summary>
    public GameObject[] FemaleOnly = Array.Empty<GameObject>();
    /// <summary>Objects shown only while the body material is a man's.</summary>
    public GameObject[] MaleOnly = Array.Empty<GameObject>();

    [NotCopied] private Material? applied;

    protected override void Awake() => Apply();

    protected override void LateUpdate()
    {
        if (Body is not null && !ReferenceEquals(Body.Material, applied)) Apply();
    }

    /// <summary>Brings the followers in line with the body's current material at once.</summary>
    public void Apply()
    {
        if (Body is null || !Body.IsAlive()) return;
        var body = Body.Material;
        applied = body;
        foreach (var r in SameAsBody) if (r.IsAlive()) r.Material = body;
        var hair = PeopleMaterials.HairFor(body);
        if (hair is not null) foreach (var r in Hair) if (r.IsAlive()) r.Material = hair;
        bool visitor = body.Name.StartsWith("Visitor", StringComparison.Ordinal);
        if (visitor)
        {
            var skin = PeopleMaterials.SkinFor(body);
            foreach (var r in Skin) if (r.IsAlive()) r.Material = skin;
        }
        bool female = PeopleMaterials.IsFemale(body);
        foreach (var go in FemaleOnly) if (go.IsAlive()) go.SetActive(female);
        foreach (var go in MaleOnly) if (go.IsAlive()) go.SetActive(!female);
    }
}
