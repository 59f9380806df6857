using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Config;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// Gives a biome's floor its second pattern when the floor-pattern variant asks for it: once the tested
/// variants are known, every renderer below this object (inactive ones too) that shows <see cref="oldMat"/>
/// shows <see cref="newMat"/> instead.
/// </summary>
public sealed class FloorReskin : Component
{
    public const string CUSTOM_FLOOR_PATTERN = "CUSTOM";

    public Material? oldMat;
    public Material? newMat;

    protected override void Start() => StartRoutine(Reskin());

    private IEnumerator Reskin()
    {
        yield return Wait.Until(() => ABTesting.initialized);
        if (ABTesting.FLOOR_PATTERN_TYPE != CUSTOM_FLOOR_PATTERN || oldMat is null || newMat is null) yield break;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.Material == oldMat) renderer.Material = newMat;
    }
}
