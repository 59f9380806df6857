/*
 * Checks how a person's look is chosen, coloured, repeated and copied. Person builds a model
 * through People, and the tests call SetupSkin or MockSkin and then read the shown parts and
 * material names. Because looks are random, tests either draw many times and check ranges, or
 * redraw until the look they need appears. The skinHasBeenSetup flag controls this: it is cleared
 * before a draw that must choose a new look.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.AI;

public class VisitorSkinManagerTests : GameTest
{
    private static VisitorSkinManager Person(string name = "Person")
    {
        // A world is made only when none exists, so a second person in the same test joins the
        // first one's world instead of replacing it.
        if (World.Current is null) HeadlessHost.Empty();
        return People.Build(new GameObject(name));
    }

    /// <summary>
    /// Single also asserts that the body has exactly one material slot.
    /// </summary>
    private static object Body(VisitorSkinManager skin) => ((FakeRenderer)skin.skinnedMeshRenderer!).Materials.Single();

    [Fact]
    public void AboutHalfAreWomenAndHatsAndFaceItemsEachComeOnceInTwelve()
    {
        var skin = Person();
        const int draws = 2400;
        int women = 0, hatOnly = 0, hatAndFace = 0, faceOnly = 0;
        for (int i = 0; i < draws; i++)
        {
            // Without this a repeated SetupSkin would keep the first body, and the later draws
            // would not be independent.
            skin.skinHasBeenSetup = false;
            skin.SetupSkin();
            var shown = People.Shown(skin).ToList();
            bool hat = shown.Any(People.HeadItems.Contains);
            bool face = shown.Any(People.FaceItems.Contains);
            if (skin.gender == VisitorSkinManager.FEMALE) women++;
            if (hat && !face) hatOnly++;
            if (hat && face) hatAndFace++;
            if (face && !hat) faceOnly++;
            // Reset is not called in this loop, so this also shows that SetupSkin hides the
            // previous draw's hat and face item.
            Assert.True(shown.Count(People.HeadItems.Contains) <= 1 && shown.Count(People.FaceItems.Contains) <= 1);
            Assert.Contains(Body(skin), skin.gender == VisitorSkinManager.FEMALE ? skin.femaleMaterials : skin.maleMaterials);
        }
        // Half of 2400 is 1200, and the margin of 120 is nearly five standard deviations, so
        // chance failures are very rare.
        Assert.InRange(women, 1080, 1320);
        // One in twelve of 2400 is 200. The three outcomes exclude one another, so a person with
        // both a hat and a face item counts only in hatAndFace.
        foreach (int count in new[] { hatOnly, hatAndFace, faceOnly }) Assert.InRange(count, 140, 260);
    }

    [Fact]
    public void AWomanNeverWearsAFaceItemKeptForMenButWearsTheOthers()
    {
        var skin = Person();
        var worn = new HashSet<string>();
        for (int i = 0; i < 1200; i++)
        {
            skin.skinHasBeenSetup = false;
            skin.Reset();
            // The gender is passed in, so all 1200 draws test women and none is spent on men.
            skin.SetupSkin(VisitorSkinManager.FEMALE);
            foreach (var name in People.Shown(skin)) worn.Add(name);
        }
        Assert.DoesNotContain("Beard", worn);
        Assert.DoesNotContain("Moustache", worn);
        Assert.Contains("Glasses", worn);
        Assert.Contains("Sunglasses", worn);
        Assert.Contains("Ponytail", worn);
    }

    [Theory]
    [InlineData("Woman_blondhair", "HairBlond")]
    [InlineData("Woman_redhair_2", "HairRed")]
    [InlineData("Woman_brownhair", "HairBrown")]
    [InlineData("Woman_darkhair", "HairDark")]
    [InlineData("Woman_grey", null)]
    public void TheHairColourComesFromTheBodyMaterialsName(string body, string? hair)
    {
        // The colour word may stand anywhere in the name, as "Woman_redhair_2" shows. A matched
        // colour gives the style two slots, the colour and the white base, while "Woman_grey"
        // matches nothing and leaves the style's own material in place.
        var skin = Person();
        skin.femaleMaterials = new List<object> { body };
        GameObject? style = null;
        // A draw need not show a hair style, so it is repeated until one does. After 500 misses
        // style stays null and the assertion below fails.
        for (int i = 0; i < 500 && style is null; i++)
        {
            skin.skinHasBeenSetup = false;
            skin.Reset();
            skin.SetupSkin(VisitorSkinManager.FEMALE);
            style = skin.femaleHairTransforms.FirstOrDefault(s => s.ActiveSelf);
        }
        Assert.NotNull(style);
        var materials = People.HairMaterials(skin, style.Name);
        Assert.Equal(hair is null ? new object[] { style.Name + "Own" } : new object[] { hair, "HairWhiteBase" }, materials);
    }

    [Fact]
    public void ASecondLookOnAModelAlreadySetUpKeepsItsBodyAndDropsItsAccessories()
    {
        var skin = Person();
        for (int i = 0; i < 200 && !People.Shown(skin).Any(); i++)
        {
            skin.skinHasBeenSetup = false;
            skin.SetupSkin();
        }
        var body = Body(skin);
        // The flag is still set from the loop, so this call takes the path for a model already set
        // up.
        skin.SetupSkin();
        Assert.Empty(People.Shown(skin));
        Assert.Same(body, Body(skin));
    }

    [Fact]
    public void ACopiedLookMatchesTheOriginalAndBothCanBeSetUpAgain()
    {
        var passenger = Person("Passenger");
        passenger.femaleMaterials = new List<object> { "Woman_redhair" };
        // Only a woman with a visible hair style exercises the copying of gender, body, parts and
        // hair materials together.
        for (int i = 0; i < 500 && !(passenger.gender == VisitorSkinManager.FEMALE && People.Shown(passenger).Any(People.HairStyles.Contains)); i++)
        {
            passenger.skinHasBeenSetup = false;
            passenger.SetupSkin();
        }
        var visitor = Person("Visitor");
        // The visitor wears a cap beforehand, so the copy has to hide parts the passenger lacks as
        // well as show the ones it has.
        visitor.headAccessories[0].SetActive(true);

        visitor.MockSkin(passenger);

        Assert.Equal(VisitorSkinManager.FEMALE, visitor.gender);
        Assert.Equal("Woman_redhair", Body(visitor));
        Assert.Equal(People.Shown(passenger).OrderBy(n => n), People.Shown(visitor).OrderBy(n => n));
        var style = People.Shown(visitor).Single(People.HairStyles.Contains);
        Assert.Equal(People.HairMaterials(passenger, style), People.HairMaterials(visitor, style));
        // Copying leaves the flag cleared on both models, so the next SetupSkin on either one
        // chooses a new look.
        Assert.False(passenger.skinHasBeenSetup || visitor.skinHasBeenSetup);
    }
}
