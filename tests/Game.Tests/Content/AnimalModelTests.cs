/*
 * Checks the animal models built in code, for each kind listed in AnimalLooks. The theory builds
 * one kind at a time and examines its pivots, parts, materials and outer box; the facts check the
 * list of kinds and how kinds differ in shape. Each test first creates an empty host, which gives
 * the new objects a world to live in.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;

namespace Rerodazuvev.Game.Tests.Content;

public class AnimalModelTests
{
    /// <summary>
    /// Reads the list itself, so a newly added kind is tested without any change here.
    /// </summary>
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var k in AnimalLooks.Kinds) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindBuildsTheSharedRigStandingOnTheGround(string kind)
    {
        // Makes an exception inside a component fail the test instead of passing unnoticed.
        World.RethrowComponentErrors = true;
        HeadlessHost.Empty();
        var model = AnimalModelFactory.Build(kind, null)!;

        // The pivot names are shared by all kinds, so a clip can drive any model; a missing pivot
        // would leave part of the animal still.
        foreach (var pivot in AnimalModelFactory.PivotNames)
        {
            var t = model.Transform.FindDeep(pivot);
            Assert.True(t is not null, $"{kind} has no pivot '{pivot}'");
            // Clips set the pivots' rotation outright, so the model must not rely on one of its own.
            Assert.Equal(System.Numerics.Quaternion.Identity, t!.LocalRotation);
        }
        var parts = ModelMeasure.Parts(model);
        Assert.InRange(parts.Length, 8, 30);
        Assert.All(parts, p => Assert.NotSame(Materials.Missing, p.Material));

        var box = ModelMeasure.WorldBox(model);
        Assert.InRange(box.Max.Y, 0.3f, 4.5f);
        // The lowest point may sink 0.05 or float 0.08 from zero, so feet neither vanish into the
        // ground nor hover.
        Assert.InRange(box.Min.Y, -0.05f, 0.08f);
        Assert.InRange(box.Max.Z, 0.2f, 3.5f);
    }

    [Fact]
    public void KindsAreKeyedByNameAndAnUnknownKindBuildsNothing()
    {
        HeadlessHost.Empty();
        // Adding or removing a kind means changing this number too; counting distinct names also
        // reveals a duplicate.
        Assert.Equal(27, AnimalLooks.Kinds.Distinct().Count());
        Assert.All(AnimalLooks.Kinds, k => Assert.Equal(k, AnimalLooks.Get(k)!.Kind));
        // An unknown kind gives null rather than an exception, so callers have to check the
        // result.
        Assert.Null(AnimalModelFactory.Build("UNICORN", null));
    }

    [Fact]
    public void TellingKindsApartDoesNotRestOnColourAlone()
    {
        HeadlessHost.Empty();
        // Kinds that share a body plan must differ in their named parts.
        string[] Names(string kind) => ModelMeasure.Parts(AnimalModelFactory.Build(kind, null)!).Select(p => p.GameObject.Name).Order().ToArray();
        Assert.Contains("Trunk", Names("ELEPHANT"));
        Assert.Contains("Mane", Names("LION"));
        // The lists hold sorted part names with repeats kept, so two kinds differ here only
        // through their parts and never through colour or build order.
        Assert.NotEqual(Names("LION"), Names("TIGER"));
        Assert.NotEqual(Names("BEAR"), Names("POLARBEAR"));
        Assert.NotEqual(Names("WOLF"), Names("ARCTICWOLF"));
        Assert.Contains("HornNose", Names("TRICERATOPS"));
    }
}
