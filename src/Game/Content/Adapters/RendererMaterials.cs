using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Adapters;

/// <summary>
/// Lets the look logic read and set the material list of the <see cref="MeshRenderer"/> on the same object.
/// Anything that is not a material in a list set here is skipped, so a look never draws a missing material.
/// </summary>
public sealed class RendererMaterials : Component, IRendererMaterials
{
    [NotCopied] private MeshRenderer? meshRenderer;

    private MeshRenderer? Target => meshRenderer.IsAlive() ? meshRenderer : meshRenderer = GetComponent<MeshRenderer>();

    public object[] Materials
    {
        get => Target is { } r ? r.Materials : Array.Empty<object>();
        set
        {
            if (Target is not { } r || value is null) return;
            int count = 0;
            foreach (var m in value) if (m is Material) count++;
            if (count == 0) return;
            var list = new Material[count];
            int i = 0;
            foreach (var m in value) if (m is Material material) list[i++] = material;
            r.Materials = list;
        }
    }
}
