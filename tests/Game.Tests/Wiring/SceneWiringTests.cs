using System.Collections;
using System.Reflection;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Wiring;

/// <summary>
/// Every scene of the build list, built as the game builds it: a reference a builder forgot fails here, named by
/// scene, object and field, instead of as a silent null at play time.
/// </summary>
public class SceneWiringTests : GameTest
{
    // The managers a scene may lack, and why; every other manager the game looks for at start must be there.
    private static readonly string[] OnboardingRoles = [nameof(IOnboarding), nameof(IKeeperOnboarding)];
    private static readonly Dictionary<string, (string[] Roles, string Why)> mayLack = new()
    {
        [GameScenes.Zoo] = ([nameof(IHuntingManager)], "the keeper hunts only in the wild"),
        [GameScenes.Shop] = (["IAudioPlayer", "ISoundSettings", "IFoodNotifications", nameof(IKeeper), "WorldManager", "IDataConsent"],
            "the wardrobe is a room to dress in, not a place with a keeper, sounds, a zoo or the data-use question"),
    };

    public static TheoryData<string, bool> Scenes()
    {
        var data = new TheoryData<string, bool>();
        var list = GameScenes.CreateBuildList();
        for (int i = 0; i < list.Count; i++)
        {
            data.Add(list.NameOf(i), false);
            data.Add(list.NameOf(i), true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryRequiredReferenceIsSetAndEveryManagerLookedForAtStartIsThere(string scene, bool tutorialDone)
    {
        var (host, missed) = Start(scene, tutorialDone);

        var unset = UnsetRequiredReferences(host.World).ToList();
        Assert.True(unset.Count == 0, $"{scene}: required references left empty:\n  " + string.Join("\n  ", unset));

        var allowed = new HashSet<string>(mayLack.TryGetValue(scene, out var lack) ? lack.Roles : []);
        // The tutorial's manager comes from the zoo, where the game begins, and leaves once the tutorial ends.
        if (tutorialDone || scene != GameScenes.Zoo) allowed.UnionWith(OnboardingRoles);
        // Only the zoo has a zoo's world of plots and enclosures; the game manager elsewhere finds none.
        if (scene != GameScenes.Zoo) allowed.Add(nameof(IZooWorld));
        var lacking = missed.Where(r => !allowed.Contains(r)).OrderBy(r => r).ToList();
        Assert.True(lacking.Count == 0, $"{scene}: looked for at start and not found: {string.Join(", ", lacking)}");
    }

    [Fact]
    public void AForgottenReferenceIsNamedByItsSceneObjectAndField()
    {
        var (host, _) = Start(GameScenes.Zoo, tutorialDone: false);
        var travel = host.World.FindObjectOfType<Scripts.Travel.TravelPanelContentManager>(includeInactive: true)!;
        travel.jungleButton = null;

        var unset = Assert.Single(UnsetRequiredReferences(host.World));
        Assert.Equal($"{Path(travel.GameObject)}: TravelPanelContentManager.jungleButton", unset);
    }

    private static (HeadlessHost Host, HashSet<string> Missed) Start(string scene, bool tutorialDone)
    {
        var list = GameScenes.CreateBuildList();
        Assert.True(list.TryGetIndex(scene, out int index));
        var prefs = TestPreferences.WithDataConsentAnswered(tutorialDone ? TestPreferences.WithTutorialDone() : null);
        var host = new HeadlessHost(list, prefs);
        GameSetup.Install(host.Host);
        var missed = new HashSet<string>();
        host.World.FindMissed += role => missed.Add(role.Name);
        host.Start(index);
        host.Step(120);
        return (host, missed);
    }

    /// <summary>"Zoo/Hud/PanelTravel: TravelPanelContentManager.jungleButton" for each required field left empty or pointing at a removed object.</summary>
    private static IEnumerable<string> UnsetRequiredReferences(World world)
    {
        foreach (var go in world.AllObjects)
            foreach (var component in go.GetComponents<Component>())
                foreach (var field in RequiredFields(component.GetType()))
                    if (!IsSet(field.GetValue(component)))
                        yield return $"{Path(go)}: {component.GetType().Name}.{field.Name}";
    }

    private static bool IsSet(object? value) => value switch
    {
        null => false,
        EngineObject obj => obj.IsAlive(),
        IEnumerable items and not string => items.Cast<object?>().All(IsSet),
        _ => true,
    };

    private static readonly Dictionary<Type, FieldInfo[]> requiredByType = new();

    private static FieldInfo[] RequiredFields(Type type)
    {
        if (!requiredByType.TryGetValue(type, out var fields))
            requiredByType[type] = fields = type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                .Where(f => f.IsDefined(typeof(RequiredAttribute), inherit: true)).ToArray();
        return fields;
    }

    private static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
