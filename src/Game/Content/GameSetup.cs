using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Config;

namespace Rerodazuvev.Game.Content;

/// <summary>
/// Connects the game's components to the engine's shared facilities once per run: design events to the
/// analytics service, and (as those arrive) layers, pictures and text formats.
/// </summary>
public static class GameSetup
{
    public static void Install()
    {
        GameAnalytics.Sink = SendDesignEvent;
        GameLayers.Resolver = name => LayerMask.NameToLayer(name);
        MeshCollider.DefaultPartBoxSource = PartBoxesOfModel;
    }

    /// <summary>A posed model's collision shape: the boxes of its visible parts, in the collider's space.</summary>
    private static IEnumerable<Bounds> PartBoxesOfModel(MeshCollider collider)
    {
        foreach (var part in collider.GetComponentsInChildren<MeshRenderer>())
        {
            if (!part.Enabled) continue;
            yield return MeshCollider.ToLocalSpace(part.LocalBounds, part.Transform, collider.Transform);
        }
    }

    private static void SendDesignEvent(string eventName, float? value)
    {
        if (value is float v) Services.Analytics.DesignEvent(eventName, v);
        else Services.Analytics.DesignEvent(eventName);
    }
}
