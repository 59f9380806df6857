/*
 * Checks how the wardrobe's choices appear on the keeper in the zoo and survive a restart. Tests
 * change the selection through SkinManager or the first-skin panel, then read the body material
 * and the active models under the head, face and body holders. A head accessory takes precedence
 * over the hat that comes with a skin. Restarts reuse one preference backend for a second ZooPlay,
 * and damaged choices are written into a backend before the zoo starts.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Shop;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Onboarding;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Shop;

/// <summary>The keeper of the real zoo as the wardrobe dresses it.</summary>
public sealed class WardrobeTests : GameTest
{
    /// <summary>
    /// Read anew at each use, so after a second ZooPlay it gives that zoo's wardrobe and not the
    /// first one's.
    /// </summary>
    private static SkinManager Skins => SkinManager.instance!;
    private static ScriptableShopSkin Skin(string name) => Skins.playerSkins.Single(s => s.name == name);
    private static ScriptableShopAccesory Item(string name) => Skins.playerAccessories.Single(a => a.name == name);

    private static Transform Holder(ZooPlay zoo, string holder) => zoo.Keeper.Transform.FindDeep(holder)!;

    /// <summary>The names of the shown models under a holder.</summary>
    private static string Worn(ZooPlay zoo, string holder) =>
        string.Join(",", Holder(zoo, holder).Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));

    private static string BodyMaterial(ZooPlay zoo) => zoo.Keeper.Transform.FindDeep("BodyMesh")!.GameObject.GetComponent<MeshRenderer>()!.Material.Name;

    /// <summary>
    /// Builds preferences with the first skin already marked as chosen, so the first-skin panel
    /// does not replace the stored selection under test.
    /// </summary>
    private static MemoryPreferenceBackend Stored(Dictionary<string, string> texts)
    {
        var prefs = new MemoryPreferenceBackend();
        var data = new PreferenceData();
        data.Ints[PlayerSkinManager.FIRST_SKIN_PPREF] = 1;
        foreach (var (k, v) in texts) data.Strings[k] = v;
        prefs.Save(data);
        return prefs;
    }

    [Fact]
    public void AFreshKeeperWearsTheRangerAndItsCapUntilTheFirstSkinIsChosenOnThePanelWhichStartsTheTutorial()
    {
        // The automatic first choice is switched off, since this test needs the state before it.
        var zoo = new ZooPlay(chooseFirstSkin: false);
        var tutorial = zoo.Host.World.FindObjectOfType<OnboardingManager>()!;
        zoo.Host.RunUntil(() => FirstSkin.Panel(zoo.Host)!.ActiveSelf, 3, "the first-skin panel");
        Assert.Equal("KeeperKhaki", BodyMaterial(zoo));
        Assert.Equal("SafariCap", Worn(zoo, PeopleModels.HeadAccessoriesName));
        // Joining both lists checks two holders at once: the result is empty only if nothing is
        // worn on either.
        Assert.Equal("", Worn(zoo, PeopleModels.FaceAccessoriesName) + Worn(zoo, PeopleModels.BodyAccessoriesName));
        Assert.False(tutorial.onboardingStarted, "the tutorial waits for the first skin");

        FirstSkin.ChooseIfAsked(zoo.Host, "SkinSailor");
        Assert.False(FirstSkin.Panel(zoo.Host)!.ActiveSelf);
        Assert.Equal("SkinSailor", PlayerPrefs.GetString(SkinManager.SELECTED_PLAYER_SKIN_PPREF, ""));
        Assert.Equal("KeeperBlue", BodyMaterial(zoo));
        Assert.Equal("Beanie", Worn(zoo, PeopleModels.HeadAccessoriesName));
        var beanie = Holder(zoo, PeopleModels.HeadAccessoriesName).Find("Beanie")!.GameObject.GetComponentsInChildren<MeshRenderer>();
        // The materials are compared in order, so the sailor's beanie must have its white part
        // first and its blue part second.
        Assert.Equal(["White", "HatBlue"], beanie.Select(r => r.Material.Name));
        Assert.True(tutorial.onboardingStarted, "the choice starts the tutorial");
    }

    [Fact]
    public void AHeadAccessoryHidesTheSkinsHatAndASkinChangeKeepsItWhileASkinWithoutHatDropsTheOldOne()
    {
        var zoo = new ZooPlay();
        const string head = PeopleModels.HeadAccessoriesName;
        Skins.SelectAccesory(Item("HatCowboy"));
        Assert.Equal("CowboyHat", Worn(zoo, head));
        // Removing the hat does not leave the head bare: the cap belonging to the current skin
        // returns.
        Skins.RemoveAccesory(Item("HatCowboy"));
        Assert.Equal("SafariCap", Worn(zoo, head));

        Skins.SelectAccesory(Item("HatCowboy"));
        // The skin changes while the cowboy hat is worn. The sailor's own beanie must stay hidden
        // now and appear only once the hat is removed.
        Skins.SelectSkin(Skin("SkinSailor"));
        Assert.Equal("CowboyHat", Worn(zoo, head));
        Assert.Equal("KeeperBlue", BodyMaterial(zoo));

        Skins.RemoveAccesory(Item("HatCowboy"));
        Assert.Equal("Beanie", Worn(zoo, head));
        // This skin has no hat, so the beanie of the previous skin has to be cleared rather than
        // left on the head.
        Skins.SelectSkin(Skin("SkinLifeguard"));
        Assert.Equal("", Worn(zoo, head));

        // The beanie bought for the head has its own red knit, not the sailor's white.
        Skins.SelectAccesory(Item("HatBeanie"));
        // The same Beanie model serves the sailor skin and the bought hat, so its materials must
        // be set again on each change. The first renderer was White for the sailor and must now be
        // HatRed.
        var knit = Holder(zoo, head).Find("Beanie")!.GameObject.GetComponentsInChildren<MeshRenderer>()[0];
        Assert.Equal("HatRed", knit.Material.Name);
    }

    [Fact]
    public void AnAccessoryTakenOffStaysOffAfterARestart()
    {
        // Both zoos share this backend, which makes the second one a restart of the first.
        var prefs = new MemoryPreferenceBackend();
        var zoo = new ZooPlay(prefs);
        Skins.SelectAccesory(Item("FaceGlasses"));
        Skins.SelectAccesory(Item("BodyParrot"));
        // The parrot stays on while the glasses go, so the restart must keep one slot empty and
        // another filled.
        Skins.RemoveAccesory(Item("FaceGlasses"));
        zoo.Host.Step(2);
        // The empty text records a deliberate removal, while "absent" would mean that nothing was
        // stored.
        Assert.Equal("", PlayerPrefs.GetString(SkinManager.SELECTED_PLAYER_FACE_ACCESORY_PPREF, "absent"));

        var again = new ZooPlay(prefs);
        again.Host.Step(2);
        Assert.Null(Skins.GetSelectedFaceAccesory());
        Assert.Equal("", Worn(again, PeopleModels.FaceAccessoriesName));
        Assert.Equal("Parrot", Worn(again, PeopleModels.BodyAccessoriesName));
    }

    [Fact]
    public void AStoredSkinTheWardrobeLacksOrAnAccessoryInTheWrongSlotGivesTheDefaultAndAnEmptySlot()
    {
        // None of the three stored names can be worn where it is stored. The zoo must still start,
        // with the default skin, its cap and empty accessory slots.
        var zoo = new ZooPlay(Stored(new()
        {
            [SkinManager.SELECTED_PLAYER_SKIN_PPREF] = "SkinGone",
            [SkinManager.SELECTED_PLAYER_HEAD_ACCESORY_PPREF] = "Glasses",
            [SkinManager.SELECTED_PLAYER_BODY_ACCESORY_PPREF] = "Jetpack",
        }));
        zoo.Host.Step(2);
        Assert.Equal(ShopCatalogue.DEFAULT_SKIN, Skins.GetSelectedSkin()!.name);
        Assert.Equal("KeeperKhaki", BodyMaterial(zoo));
        Assert.Null(Skins.GetSelectedHeadAccesory());
        Assert.Equal("SafariCap", Worn(zoo, PeopleModels.HeadAccessoriesName));
        Assert.Equal("", Worn(zoo, PeopleModels.FaceAccessoriesName) + Worn(zoo, PeopleModels.BodyAccessoriesName));
        // The fallback applies only to what is worn; the unknown name stays in the preferences and
        // is not overwritten by the default.
        Assert.Equal("SkinGone", PlayerPrefs.GetString(SkinManager.SELECTED_PLAYER_SKIN_PPREF, ""));
    }
}
