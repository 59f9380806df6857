/*
 * Builds the zoo's props one at a time and checks the measured boxes, child names and materials of
 * the results. Each test starts with HeadlessHost.Empty(), so nothing from another test stands in
 * the world, and builds with a null parent, so world positions can be compared with plain numbers.
 * ModelMeasure supplies boxes and parts in world space, while Find and FindDeep reach children by
 * name. Renaming a part, reordering children or moving a model's origin can therefore fail a test
 * even if the prop looks the same.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Props;

namespace Rerodazuvev.Game.Tests.Content;

public class PropTests
{
    [Theory]
    [InlineData("meat")]
    [InlineData("hay")]
    [InlineData("fish")]
    [InlineData("fruit")]
    [InlineData("bamboo")]
    public void TheFoodPileIsTheFeedersFirstChildAndShrinksTowardsItsBottom(string food)
    {
        HeadlessHost.Empty();
        var feeder = Feeder.Build(null, food);
        // Taken by index, not by name, because the pile's place as first child is itself under
        // test. A part added ahead of it in the feeder would break this.
        var pile = feeder.Transform.GetChild(0);
        Assert.Equal(Feeder.FoodPileName, pile.GameObject.Name);
        Assert.Equal(Feeder.FoodPilePosition, pile.LocalPosition);

        // The box must start at about the pile's own height both before and after the squash,
        // which holds when the model's origin is at its base. With a centred origin, scaling Y to
        // 0.05 would pull the bottom up and leave the food floating.
        var full = ModelMeasure.WorldBox(pile.GameObject);
        Assert.InRange(full.Min.Y - pile.Position.Y, -0.02f, 0.03f);
        pile.LocalScale = new Vector3(1, 0.05f, 1);
        var empty = ModelMeasure.WorldBox(pile.GameObject);
        Assert.InRange(empty.Min.Y - pile.Position.Y, -0.02f, 0.03f);
        Assert.True(empty.Max.Y < full.Max.Y * 0.5f);
        // A full pile fits inside the trough's walls.
        Assert.InRange(full.Size.X, 0.5f, 1.5f);
    }

    [Fact]
    public void SignsCarryThePicturesAndTextsTheirOwnersLookFor()
    {
        HeadlessHost.Empty();
        var outOfFood = Signs.OutOfFood(null, "FoodSprites/meat");
        var image = outOfFood.Transform.FindDeep(Signs.ImageFoodName)!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal("FoodSprites/meat", image.Material.Picture);
        Signs.SetPicture(outOfFood, "FoodSprites/fish");
        Assert.Equal("FoodSprites/fish", image.Material.Picture);
        // SetPicture on one sign must leave the meat material that PropMaterials hands out
        // unchanged. Repainting that material in place would show fish here too.
        Assert.Equal("FoodSprites/meat", PropMaterials.Picture("FoodSprites/meat").Picture);

        var price = Signs.Price(null, "240");
        var text = price.GetComponentInChildren<WorldText>(true)!;
        Assert.Equal(Signs.PriceTextName, text.GameObject.Name);
        Assert.Equal("240", text.Text);
        // Readable from above: the board leans back towards a camera south of it and 45° up.
        var board = price.Transform.FindDeep("Board")!;
        // The picture side is the board's local -Z. An upright board would give (0, 0, -1) and
        // fail the Y test, while one leaning back 45° gives about (0, 0.71, -0.71) and passes.
        var facing = Vector3.Transform(-Vector3.UnitZ, board.Rotation);
        Assert.True(facing.Y > 0.3f && facing.Z < -0.5f, $"board faces {facing}");

        Assert.Equal("UI/Lock", Signs.Padlock(null).Transform.FindDeep(Signs.ImageLockName)!.GameObject.GetComponent<MeshRenderer>()!.Material.Picture);
    }

    [Fact]
    public void TheBoatHasFourSeatsOnItsDeck()
    {
        HeadlessHost.Empty();
        var boat = Boat.Build(null);
        var seats = Enumerable.Range(0, Boat.SeatCount).Select(i => boat.Transform.FindDeep("Seat" + i)).ToArray();
        Assert.All(seats, s => Assert.NotNull(s));
        Assert.All(seats, s => Assert.InRange(s!.Position.Y, Boat.DeckHeight, Boat.DeckHeight + 0.2f));
        // Seats are compared by X and Z alone, so two seats stacked at one spot would count as
        // one. The next check keeps them off the boat's centre line.
        Assert.Equal(4, seats.Select(s => (s!.Position.X, s.Position.Z)).Distinct().Count());
        Assert.All(seats, s => Assert.InRange(MathF.Abs(s!.Position.X), 0.3f, 1.3f));
    }

    [Fact]
    public void TheCashTableStacksItsBillsFromTheBottomUp()
    {
        HeadlessHost.Empty();
        var holder = CashTable.Build(null, 10).Transform.Find(CashTable.BillsHolderName)!;
        Assert.Equal(10, holder.ChildCount);
        // Bills are compared two apart because neighbours may lie side by side at one height: bill
        // 2 must be above bill 0, and bill 3 above bill 1. The loop starts at 2 since the first
        // two have nothing beneath them.
        for (int i = 2; i < 10; i++) Assert.True(holder.GetChild(i).Position.Y > holder.GetChild(i - 2).Position.Y);
        Assert.All(holder.Children, b => Assert.True(b.Position.Y >= CashTable.TopHeight));
    }

    [Theory]
    [InlineData(FloorStyle.Grass)]
    [InlineData(FloorStyle.Path)]
    [InlineData(FloorStyle.Snow)]
    public void FloorsTopOutAtOneWithThePlaceholderAsADirectChild(FloorStyle style)
    {
        HeadlessHost.Empty();
        var floor = PlotFloors.Build(null, style);
        var surface = floor.Transform.Find(PlotFloors.SurfaceName)!.GameObject.GetComponent<MeshRenderer>()!;
        // The last argument is the number of decimals compared. A floor fills heights 0 to 1 and
        // is 8 wide.
        Assert.Equal(1f, surface.WorldBounds.Max.Y, 3);
        Assert.Equal(0f, surface.WorldBounds.Min.Y, 3);
        Assert.Equal(8f, surface.WorldBounds.Size.X, 3);
        var placeholder = floor.Transform.Find(PlotFloors.PlaceholderName);
        Assert.NotNull(placeholder);
        // The placeholder may rise at most 0.06 above the floor's top at 1, and must not sink
        // below it.
        Assert.InRange(ModelMeasure.WorldBox(placeholder!.GameObject).Max.Y, 1f, 1.06f);
        Assert.Null(PlotFloors.Build(null, style, withPlaceholder: false).Transform.Find(PlotFloors.PlaceholderName));
    }

    [Fact]
    public void TheEnclosureFenceLeavesItsGapOnTheSouthSide()
    {
        HeadlessHost.Empty();
        var fence = Fences.Square(null, gap: 2.4f);
        var box = ModelMeasure.WorldBox(fence);
        Assert.InRange(box.Size.X, 7f, 7.6f);
        // No fence part covers the middle of the south edge; the north edge is closed.
        bool Covered(Vector3 p) => ModelMeasure.Parts(fence).Any(r => r.WorldBounds.Contains(p));
        // South is -Z. An outer width of 7 to 7.6 puts the edges 3.5 to 3.8 from the centre, so
        // 3.65 falls within the fence line, and x = 0 is the middle of the gap.
        Assert.False(Covered(new Vector3(0, Fences.Height * 0.8f, -3.65f)));
        Assert.True(Covered(new Vector3(0, Fences.Height * 0.8f, 3.65f)));
    }

    [Fact]
    public void SceneryStandsOnTheGroundAndTheNamedPartsOfVehiclesAndBuildingsExist()
    {
        HeadlessHost.Empty();
        foreach (PropBiome biome in Enum.GetValues<PropBiome>())
            for (int v = 0; v < 3; v++)
            {
                // Three variants are built for each biome, so a new PropBiome value is covered
                // without touching this test.
                var tree = Trees.ForBiome(biome, null, "Tree", v);
                var box = ModelMeasure.WorldBox(tree);
                Assert.InRange(box.Min.Y, -0.05f, 0.3f);
                Assert.InRange(ModelMeasure.Parts(tree).Length, 3, 14);
            }
        var heli = Helicopter.Build(null);
        Assert.NotNull(heli.Transform.FindDeep(Helicopter.RotorName));
        Assert.NotNull(heli.Transform.FindDeep(Helicopter.TailRotorName));
        Assert.InRange(ModelMeasure.WorldBox(heli).Min.Y, -0.01f, 0.05f);
        var gate = Buildings.TicketGate(null);
        Assert.Equal(Buildings.GameTitle, gate.Transform.FindDeep(Buildings.GameNameName)!.GameObject.GetComponent<WorldText>()!.Text);
        // The jetty's top has to match the floors' height of 1, with 0.005 to spare.
        Assert.InRange(ModelMeasure.WorldBox(Boat.Jetty(null, 10f)).Max.Y, 1f, 1.005f);
    }
}
