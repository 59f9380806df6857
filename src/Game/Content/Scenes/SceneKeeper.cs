using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Keeper;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>The keeper of a scene where the player walks (the zoo, each wild biome): the keeper's model on the game's keeper rig, with its camera.</summary>
public static class SceneKeeper
{
    public const string ModelName = "KeeperModel";

    /// <summary>The keeper standing at <paramref name="at"/> (feet on the floor), its camera looking at it with <paramref name="fieldOfView"/> degrees.</summary>
    public static KeeperRig Build(GameManager game, Vector3 at, float fieldOfView)
    {
        var model = PeopleModels.BuildKeeper(null);
        model.Name = ModelName;
        // The whole figure bobs: the keeper's own "Body" pivot is the object the cart mode moves.
        var parts = PeopleModels.AnimatedParts(ModelName);
        var rig = KeeperFactory.Build(at, game, model, parts, KeeperCart.Build());
        rig.Camera.GetComponent<Camera>()!.FieldOfView = fieldOfView;
        return rig;
    }
}
