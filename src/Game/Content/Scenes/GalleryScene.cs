/*
 * Lays out a fixed display of models for screenshots. Build resets the render settings, registers
 * the pictures, lays the lawn, then fills three pivots placed along Z for animals, people and
 * props, and finally adds the sun and the camera. Each helper works in the local space of its own
 * pivot, so a whole group moves by changing one vector in Build. Positions are hand-set to keep
 * the groups apart, so adding models means checking the neighbouring group.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Content.Props;

namespace Rerodazuvev.Game.Content.Scenes;

/// <summary>
/// A showroom of the game's models for screenshots: every animal kind in rows with its name above it,
/// visitors and the keeper, and the zoo's props, on a plain lawn under the usual sun, seen from above.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// The row length also centres the grid: nine columns at 3.7 apart run from -14.8 to 14.8.
    /// </summary>
    private const int AnimalsPerRow = 9;
    private const float AnimalSpacing = 3.7f, RowSpacing = 4.2f;

    public static void Build(World world)
    {
        // Render settings are static and other scenes change them, so they are reset before
        // anything is built. Pictures are registered next because props such as the out-of-food
        // sign refer to them by path.
        RenderSettings.Reset();
        GamePictures.RegisterAll();
        var root = new GameObject("Gallery").Transform;
        // The box is 1 high and centred at -0.5, so its top face lies at height 0, where the
        // models stand.
        ModelBuilder.Part(root, "Lawn", PrimitiveShape.Box, Materials.Get("Grass"), new Vector3(0, -0.5f, -2f), new Vector3(80f, 1f, 64f));

        BuildAnimals(ModelBuilder.Pivot(root, "Animals", new Vector3(0, 0, 10f)).Transform);
        BuildPeople(ModelBuilder.Pivot(root, "People", new Vector3(0, 0, -2f)).Transform);
        BuildProps(ModelBuilder.Pivot(root, "Props", new Vector3(0, 0, -6f)).Transform);

        var sun = new GameObject("Sun", root);
        sun.Transform.LocalRotation = MathUtil.Euler(52f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();

        var cam = new GameObject("Main Camera", root) { Tag = Camera.MainCameraTag };
        // From a height of 22, a 45 degree downward pitch meets the ground 22 units ahead, at z =
        // -9, between the small props and the plots.
        cam.Transform.LocalPosition = new Vector3(0, 22f, -31f);
        cam.Transform.LocalRotation = MathUtil.Euler(45f, 0, 0);
        cam.AddComponent<Camera>().FieldOfView = 55f;
    }

    /// <summary>
    /// Fills rows from the left in the order of AnimalLooks.All, each new row 4.2 nearer the
    /// camera. From the pivot at z = 10 the rows fall at 10, 5.8 and 1.6; a fourth, from the 28th
    /// look on, would fall at -2.6, right by the people at -2.
    /// </summary>
    private static void BuildAnimals(Transform animals)
    {
        int i = 0;
        foreach (var look in AnimalLooks.All)
        {
            int row = i / AnimalsPerRow, col = i % AnimalsPerRow;
            // Subtracting half the row's span centres it on the pivot. For i = 10, row and column
            // are both 1, giving x = (1 - 4) * 3.7 = -11.1 and z = -4.2.
            var pos = new Vector3((col - (AnimalsPerRow - 1) * 0.5f) * AnimalSpacing, 0, -row * RowSpacing);
            var model = AnimalModelFactory.Build(look, animals, look.Kind);
            model.Transform.LocalPosition = pos;
            // This yaw stops 30 degrees short of the half turn given to the people, so the animals
            // stand at an angle.
            model.Transform.LocalRotation = MathUtil.Euler(0, 150f, 0);
            Label(animals, look.Kind, pos + new Vector3(0, 0.2f, -1.5f));
            i++;
        }
    }

    private static void BuildPeople(Transform people)
    {
        // Men and women in turn, with every kind of accessory among them.
        var men = PeopleMaterials.MaleBodies;
        var women = PeopleMaterials.FemaleBodies;
        // The indexes need at least 21 male and 23 female bodies; a shorter list throws here.
        // Reordering those lists silently changes who is shown.
        var looks = new[]
        {
            new VisitorLook(men[0].Name, HeadItem: 0),
            new VisitorLook(women[7].Name, HairStyle: 1),
            new VisitorLook(men[20].Name, FaceItem: 2),
            new VisitorLook(women[3].Name, HeadItem: 1, FaceItem: 1),
            new VisitorLook(men[13].Name, FaceItem: 0, HeadItem: 3),
            new VisitorLook(women[22].Name, HairStyle: 0, FaceItem: 0),
            new VisitorLook(women[16].Name, HairStyle: 2),
            new VisitorLook(men[8].Name, FaceItem: 3, HeadItem: 2),
        };
        // Eight visitors stand from x = -14 to -3.5. A ninth would land at -2, only half a unit
        // from the keeper at -1.5.
        for (int i = 0; i < looks.Length; i++)
        {
            var v = PeopleModels.BuildVisitor(people, "Visitor" + i, looks[i]);
            v.Transform.LocalPosition = new Vector3(-14f + i * 1.5f, 0, 0);
            v.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        }
        var keeper = PeopleModels.BuildKeeper(people);
        keeper.Transform.LocalPosition = new Vector3(-1.5f, 0, 0);
        keeper.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        Label(people, "Keeper", new Vector3(-1.5f, 0.2f, -1f));
        var skinned = PeopleModels.BuildKeeper(people);
        skinned.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        skinned.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        // The second keeper shows another skin. The body material is set before Apply is called,
        // since Apply would otherwise run while the old skin was still in place. A missing body
        // mesh or component throws here.
        skinned.Transform.FindDeep(PeopleModels.BodyMeshName)!.GameObject.GetComponent<MeshRenderer>()!.Material = PeopleMaterials.KeeperSkins[1];
        skinned.GetComponent<BodyMaterialFollower>()!.Apply();
        // The default hat is switched off and the other three items on, so the cowboy hat doesn't
        // share the head with it. Each name must exist in the keeper model, or the lookup result
        // fails on use.
        foreach (var item in new[] { PeopleModels.DefaultKeeperHat, "CowboyHat", "Sunglasses", "Backpack" })
            skinned.Transform.FindDeep(item)!.GameObject.SetActive(item != PeopleModels.DefaultKeeperHat);

        // The bill hangs from the first keeper's carry point, leaving the second to show only skin
        // and accessories.
        BillModel.Build(keeper.Transform.FindDeep(PeopleModels.CarryPointName), "CarriedBill");

        // Plants of every biome beside the people.
        var plants = new Func<Transform, string, float, GameObject>[] { (p, n, s) => Trees.Acacia(p, n, s), (p, n, s) => Trees.Round(p, n, s),
            (p, n, s) => Trees.Pine(p, n, s), (p, n, s) => Trees.Palm(p, n, s), (p, n, s) => Trees.SnowyPine(p, n, s),
            (p, n, s) => Trees.Fern(p, n, s), (p, n, s) => Trees.Bamboo(p, n, s) };
        // Seven plants at 0.8 scale run from x = 3.5 to 17.3, starting clear of the second keeper
        // at 0.5.
        for (int i = 0; i < plants.Length; i++)
            plants[i](people, "Plant" + i, 0.8f).Transform.LocalPosition = new Vector3(3.5f + i * 2.3f, 0, -0.5f);
    }

    private static void BuildProps(Transform props)
    {
        // Front row: the small things.
        float x = -17f;
        // Places an object in the middle of its slot and moves the shared x past it plus a 0.8
        // gap, so the order of calls is the order on the lawn. The first rock, 2 wide, stands at
        // -16 and x becomes -14.2. Widths are given by hand, not measured; the last slot ends at
        // 18.8.
        void At(GameObject go, float width, float z = 0f)
        {
            go.Transform.LocalPosition = new Vector3(x + width * 0.5f, 0, z);
            x += width + 0.8f;
        }
        At(Decor.Rock(props, "Rock"), 2f);
        At(Decor.Rock(props, "RockVolcanic", 1f, PropBiome.Prehistoric), 2f);
        At(Decor.Bush(props), 1.6f);
        At(Decor.FlowerBed(props, width: 2f), 2.2f);
        At(Decor.Bench(props), 1.8f);
        At(Decor.LampPost(props), 0.6f);
        At(Decor.Bin(props), 0.6f);
        At(Feeder.Build(props, "meat", "FeederMeat"), 1.6f);
        var half = Feeder.Build(props, "hay", "FeederHay");
        // Squashes the food pile to 0.45 of its height, so one feeder looks partly eaten beside
        // the full ones.
        half.Transform.FindDeep(Feeder.FoodPileName)!.LocalScale = new Vector3(1, 0.45f, 1);
        At(half, 1.6f);
        At(Feeder.Build(props, "fish", "FeederFish"), 1.6f);
        At(Feeder.Build(props, "fruit", "FeederFruit"), 1.6f);
        At(Feeder.Build(props, "bamboo", "FeederBamboo"), 1.6f);
        At(Signs.OutOfFood(props, GamePictures.FoodPath("meat")), 1f);
        At(Signs.Price(props, "1.2k"), 1.6f);
        At(Signs.Padlock(props), 1f);
        At(CashTable.Build(props), 1.4f);

        // Back row: plots, buildings and vehicles.
        var plots = ModelBuilder.Pivot(props, "Plots", new Vector3(-16f, 0, -9f)).Transform;
        // The three plots stand 8 apart, the first at the pivot itself. Fence and price sign are
        // raised by PlotFloors.Top to rest on the floor instead of sinking into it.
        var enclosure = PlotFloors.Build(plots, FloorStyle.Grass, withPlaceholder: false, name: "FloorGrass");
        Fences.Square(enclosure.Transform, "Fence").Transform.LocalPosition = new Vector3(0, PlotFloors.Top, 0);
        var path = PlotFloors.Build(plots, FloorStyle.Path, withPlaceholder: false, name: "FloorPath");
        path.Transform.LocalPosition = new Vector3(8f, 0, 0);
        var forSale = PlotFloors.Build(plots, FloorStyle.Grass, withPlaceholder: true, name: "FloorForSale");
        forSale.Transform.LocalPosition = new Vector3(16f, 0, 0);
        var sign = Signs.Price(forSale.Transform, "600");
        sign.Transform.LocalPosition = new Vector3(0, PlotFloors.Top, 0);

        var kiosk = Buildings.Kiosk(props);
        kiosk.Transform.LocalPosition = new Vector3(7f, 0, -8f);
        var gate = Buildings.TicketGate(props);
        gate.Transform.LocalPosition = new Vector3(14f, 0, -8f);
        var pad = Helicopter.Helipad(props);
        pad.Transform.LocalPosition = new Vector3(24f, 0, -8f);
        Helicopter.Build(pad.Transform).Transform.LocalPosition = new Vector3(0, 0.1f, 0);

        var water = ModelBuilder.Pivot(props, "Harbour", new Vector3(-28f, 0, -3f)).Transform;
        // Assigning LocalScale replaces the scale the patch had, stretching it into a strip that
        // is long in Z.
        Island.Sea(water, 14f, 0.05f, "SeaPatch").Transform.LocalScale = new Vector3(8f, 1f, 22f);
        Boat.Jetty(water, 8f, 2.4f, 0.6f).Transform.LocalPosition = new Vector3(-2.4f, 0, -10f);
        var boat = Boat.Build(water);
        boat.Transform.LocalPosition = new Vector3(1.2f, 0.05f, 2f);
        // Passengers are parented to the seats, so they follow the boat if it is moved. Seat count
        // and names come from Boat, which lets the loop keep up with changes there; even seats get
        // the male body, odd ones the female.
        for (int i = 0; i < Boat.SeatCount; i++)
        {
            var passenger = PeopleModels.BuildVisitor(boat.Transform.FindDeep(Boat.SeatName(i)), "Passenger" + i,
                new VisitorLook(i % 2 == 0 ? "VisitorMale_brownhair_Teal_Tan" : "VisitorFemale_blondhair_Red_Light", HairStyle: 3));
            passenger.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        }
        Island.Disc(props, new Vector2(30f, -4f), 3f, 0.3f, "IslandSample");
    }

    /// <summary>
    /// The position is local to the parent, so callers pass it in the same space as the model being
    /// labelled.
    /// </summary>
    private static void Label(Transform parent, string text, Vector3 position)
    {
        var label = new GameObject(text + "Label", parent);
        label.Transform.LocalPosition = position;
        var t = label.AddComponent<WorldText>();
        t.Text = text;
        t.FontSize = 16f;
        t.ReferenceDistance = 25f;
    }
}
