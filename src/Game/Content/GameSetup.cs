using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Content;

/// <summary>
/// Connects the game's components to the engine's shared facilities once per process: design events to the
/// analytics service, the physics layer table, the navigation areas, pictures and material names; and has every run reset the game's
/// statics marked <see cref="ResetPerRunAttribute"/>.
/// </summary>
public static class GameSetup
{
    /// <summary>Everything <see cref="Install()"/> does, plus what belongs to the host's world: signs drawn from the main camera.</summary>
    public static void Install(GameHost host)
    {
        Install();
        UISystem.For(host.World).WorldToScreen = ProjectFromMainCamera;
        // Scenes without a game manager follow a changed device language too.
        host.Scenes.SceneLoaded += _ => I18N.CheckAndSetUserLanguage();
    }

    public static void Install()
    {
        Pictures.GamePictures.RegisterAll();
        DesignEvents.Sink = SendDesignEvent;
        Layers.Define(GameLayers.Names);
        NavAreas.Define(GameNavAreas.Names);
        GameHost.ResetStaticsOf(typeof(GameSetup).Assembly); // every run starts as a freshly started game does
        MeshCollider.DefaultPartBoxSource = PartBoxesOfModel;
        // Pictures are drawn by path; a path the library lacks loads as none.
        GameAssets.Loader = path => PictureLibrary.Exists(path) ? path : null;
        TextTranslation.Translate = I18N.Translate;
        MaterialNames.Resolver = material => material is Material m ? m.Name : material.ToString() ?? string.Empty;
        Scripts.ZooWorld.EnclosureOrder.Kinds = Zoo.ZooLayout.EnclosureKindsByPrice();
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

    private static Vector3 ProjectFromMainCamera(Vector3 world)
        => Camera.Main is { } camera ? camera.WorldToScreenPoint(world) : new Vector3(0, 0, -1);

    private static void SendDesignEvent(string eventName, float? value)
    {
        if (value is float v) Services.Analytics.DesignEvent(eventName, v);
        else Services.Analytics.DesignEvent(eventName);
    }
}
