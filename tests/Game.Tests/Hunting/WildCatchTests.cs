/*
 * Plays one catch from start to end with an animal built from the wild template instead of
 * HuntScene's own: tap, shot, sleep, then contact with the keeper. Each stage needs the one before
 * it, so the order of the steps matters.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Content.Wild;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hunting;

public class WildCatchTests : GameTest
{
    [Fact]
    public void AWildElephantIsTappedShotWithoutADragPutToSleepAndCaughtByWalkingIntoIt()
    {
        var scene = new HuntScene();
        var templates = new GameObject("Templates");
        var template = WildAnimalTemplate.Build(ResourceType.ELEPHANT, templates.Transform)!;
        var copy = EngineObject.Instantiate(template, new Vector3(0, 1, 7), Quaternion.Identity);
        copy.SetActive(true);
        var elephant = copy.GetComponent<AIAnimal>()!;
        scene.Host.Step(3);
        Assert.Contains(elephant.Transform, scene.Rig.Hunting.targetableAnimals);

        // The tap is aimed at the elephant's place on the screen, so it must come before the catch
        // view moves the camera.
        scene.StartHuntOn(elephant);
        scene.SettleCatchView();
        // A click without movement in between must be enough to fire; the settled camera keeps the
        // aim steady.
        scene.Host.Click(new Vector2(640, 360));
        scene.Host.RunUntil(() => scene.Phase == GamePhase.NORMAL, 10, "the hunt to end");
        Assert.True(elephant.isStunned);
        scene.Host.AdvanceSeconds(4); // the camera home, the zone re-armed: a sleeping animal stays untargetable
        Assert.DoesNotContain(elephant.Transform, scene.Rig.Hunting.targetableAnimals);

        // The keeper starts at z = 0 and the elephant sleeps at z = 7, straight ahead.
        scene.Host.HoldKey(Key.Up);
        scene.Host.RunUntil(() => elephant.isCaught, 5, "the keeper to walk into the sleeping elephant");
        scene.Host.ReleaseKey(Key.Up);
        Assert.Equal(1, InventoryManager.instance!.GetResourceAmmount(ResourceType.ELEPHANT));
    }
}
