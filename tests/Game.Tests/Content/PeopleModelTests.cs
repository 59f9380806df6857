/*
 * Checks the visitor and keeper models and the materials that dress them. A body material's name
 * carries the hair colour and skin tone, and the rest of a model follows the material set on its
 * body. The tests build a model, find parts by name or through VisitorParts, change the body
 * material where needed and step the host before looking again. Each test creates an empty host
 * before it touches materials or models.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;

namespace Rerodazuvev.Game.Tests.Content;

public class PeopleModelTests
{
    [Fact]
    public void BodyMaterialsNameExactlyOneHairColourAndItsGender()
    {
        HeadlessHost.Empty();
        foreach (var (list, female) in new[] { (PeopleMaterials.MaleBodies, false), (PeopleMaterials.FemaleBodies, true) })
        {
            Assert.NotEmpty(list);
            foreach (var m in list)
            {
                // The match is case-sensitive and must succeed for exactly one colour, as redhair
                // does for red. A colour whose name ends with another colour's name would match
                // twice and fail.
                Assert.Single(PeopleMaterials.HairColours, c => m.Name.Contains(c + "hair", StringComparison.Ordinal));
                Assert.Equal(female, PeopleMaterials.IsFemale(m));
                Assert.NotNull(PeopleMaterials.HairFor(m));
            }
            // Every hair colour is worn by both genders.
            foreach (var c in PeopleMaterials.HairColours) Assert.Contains(list, m => m.Name.Contains(c + "hair"));
        }
        Assert.Same(PeopleMaterials.Hair("red"), PeopleMaterials.HairFor(PeopleMaterials.FemaleBodies.First(m => m.Name.Contains("redhair"))));
        // A material whose name holds no hair colour gives null and not some default hair.
        Assert.Null(PeopleMaterials.HairFor(new Material("Plain", Color.White)));
    }

    [Fact]
    public void AVisitorHasTheNamedGroupsTheLookLogicUsesAllHidden()
    {
        World.RethrowComponentErrors = true;
        HeadlessHost.Empty();
        var visitor = PeopleModels.BuildVisitor(null);
        var parts = VisitorParts.Of(visitor)!;

        // Order matters as well as names, because a VisitorLook picks its items by index into
        // these lists.
        Assert.Equal(PeopleModels.VisitorHats, parts.HeadAccessories.Select(g => g.Name));
        Assert.Equal(PeopleModels.VisitorFaceItems, parts.FaceAccessories.Select(g => g.Name));
        Assert.Equal(PeopleModels.FemaleHairStyles, parts.FemaleHairStyles.Select(g => g.Name));
        Assert.NotEmpty(parts.HeadAccessoriesWithNoHair);
        Assert.Equal(new[] { "Beard", "Moustache" }, parts.FaceAccessoriesForMenOnly.Select(g => g.Name));
        // At least one face item must be left for women, so the list for men only can't cover the
        // whole list.
        Assert.Contains(parts.FaceAccessories, f => !parts.FaceAccessoriesForMenOnly.Contains(f));
        // Items start hidden, and a look turns on just the ones it chooses. An item left active
        // here would show on each visitor built without a look.
        Assert.All(parts.HeadAccessories.Concat(parts.HeadAccessoriesWithNoHair).Concat(parts.FaceAccessories).Concat(parts.FemaleHairStyles),
            g => Assert.False(g.ActiveSelf));
        // The look logic recolours a hair style through the renderer at its root.
        Assert.All(parts.FemaleHairStyles, s => Assert.NotNull(s.GetComponent<MeshRenderer>()));
        foreach (var pivot in new[] { "LegL", "LegR", "ArmL", "ArmR", "Head" }) Assert.NotNull(visitor.Transform.FindDeep(pivot));
        // The box is measured over active parts only, so hidden hats don't add to the height.
        Assert.InRange(ModelMeasure.WorldBox(visitor).Max.Y, 1.5f, 1.9f);
        Assert.InRange(ModelMeasure.Parts(visitor).Length, 12, 20);
    }

    [Fact]
    public void TheModelDressesItselfAfterTheBodyMaterialTheLookLogicSets()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var visitor = PeopleModels.BuildVisitor(null);
        var parts = VisitorParts.Of(visitor)!;
        var skirt = visitor.Transform.FindDeep("Skirt")!.GameObject;
        var shortHair = visitor.Transform.FindDeep("HairShort")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.False(skirt.ActiveSelf);

        // The name is read in two places: blondhair decides the hair material, and the ending
        // _Deep decides the skin used for the head.
        var woman = PeopleMaterials.FemaleBodies.First(m => m.Name.Contains("blondhair") && m.Name.EndsWith("_Deep"));
        parts.Body.Material = woman;
        // Setting the material touches only the body's renderer; the step gives the model its turn
        // to pass the change on to skirt, hair, arms and head.
        host.Step(1);
        Assert.True(skirt.ActiveSelf);
        Assert.Same(PeopleMaterials.Hair("blond"), shortHair.Material);
        Assert.Same(woman, visitor.Transform.FindDeep("ArmLMesh")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.Same(PeopleMaterials.Skin("Deep"), visitor.Transform.FindDeep("HeadMesh")!.GameObject.GetComponent<MeshRenderer>()!.Material);

        // Going back to a man's material shows that the change works both ways: the skirt must be
        // hidden again, not just shown once.
        parts.Body.Material = PeopleMaterials.MaleBodies.First(m => m.Name.Contains("darkhair"));
        host.Step(1);
        Assert.False(skirt.ActiveSelf);
        Assert.Same(PeopleMaterials.Hair("dark"), shortHair.Material);
    }

    [Fact]
    public void ACopiedVisitorFollowsItsOwnBody()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var template = PeopleModels.BuildVisitor(null, "Template");
        var copy = EngineObject.Instantiate(template);
        var copyParts = VisitorParts.Of(copy)!;
        // Only the copy's body changes. If the copy still pointed at the template's parts, the
        // template's skirt would appear instead, which the last check rules out.
        copyParts.Body.Material = PeopleMaterials.FemaleBodies[0];
        host.Step(1);
        Assert.True(copy.Transform.FindDeep("Skirt")!.GameObject.ActiveSelf);
        Assert.False(template.Transform.FindDeep("Skirt")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChosenLookShowsItsItemsAndOnlyWomenGetHairStyles()
    {
        HeadlessHost.Empty();
        var woman = PeopleModels.BuildVisitor(null, "W", new VisitorLook(PeopleMaterials.FemaleBodies[2].Name, HeadItem: 1, HairStyle: 0));
        // The man is given hair style 0 just like the woman, yet all his styles must stay hidden:
        // the body material's gender overrides the requested style. His face item 2 is still
        // shown.
        var man = PeopleModels.BuildVisitor(null, "M", new VisitorLook(PeopleMaterials.MaleBodies[2].Name, FaceItem: 2, HairStyle: 0));
        var w = VisitorParts.Of(woman)!;
        var m = VisitorParts.Of(man)!;
        Assert.True(w.HeadAccessories[1].ActiveSelf);
        Assert.True(w.FemaleHairStyles[0].ActiveSelf);
        Assert.True(m.FaceAccessories[2].ActiveSelf);
        Assert.All(m.FemaleHairStyles, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void TheKeeperTurnsOnItsHolderAndWearsItsCapUntilASkinSaysOtherwise()
    {
        World.RethrowComponentErrors = true;
        var host = HeadlessHost.Empty();
        var parent = new GameObject("Keeper");
        var holder = PeopleModels.BuildKeeper(parent.Transform);
        Assert.Equal(PeopleModels.HolderName, holder.Name);
        var body = holder.Transform.Find(PeopleModels.BodyName);
        Assert.NotNull(body);
        foreach (var pivot in new[] { "LegL", "LegR", "ArmL", "ArmR", "Head", PeopleModels.CarryPointName }) Assert.NotNull(body!.FindDeep(pivot));

        var head = body!.FindDeep(PeopleModels.HeadAccessoriesName)!;
        Assert.Equal(PeopleModels.KeeperHeadItems, head.Children.Select(c => c.GameObject.Name));
        // Filters the head items down to the active ones, so this fails if the default hat is off
        // and also if a second item is on.
        Assert.Equal(new[] { PeopleModels.DefaultKeeperHat }, head.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
        Assert.Equal(PeopleModels.KeeperFaceItems, body.FindDeep(PeopleModels.FaceAccessoriesName)!.Children.Select(c => c.GameObject.Name));
        Assert.Equal(PeopleModels.KeeperBodyItems, body.FindDeep(PeopleModels.BodyAccessoriesName)!.Children.Select(c => c.GameObject.Name));
        // The active cap counts towards this height, while the hidden head items don't.
        Assert.InRange(ModelMeasure.WorldBox(holder).Max.Y, 1.7f, 2.1f);

        var skin = body.FindDeep(PeopleModels.BodyMeshName)!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(PeopleMaterials.KeeperSkins[0], skin.Material);
        // The skin is changed through the Materials array here, not through Material as for
        // visitors, and the arm must pick it up after one step all the same.
        skin.Materials = new[] { PeopleMaterials.KeeperSkins[2] };
        host.Step(1);
        Assert.Same(PeopleMaterials.KeeperSkins[2], body.FindDeep("ArmRMesh")!.GameObject.GetComponent<MeshRenderer>()!.Material);
    }
}
