using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Content.Adapters;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Onboarding;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;
using BoatModel = Rerodazuvev.Game.Content.Props.Boat;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The visitors' ferry at the end of the jetty. The <see cref="Boat"/> stays on the dock (its saved values are
/// keyed by its place), while its child "Ferry" sails the "BoatLoop" trip out to sea and back with four
/// passengers on the deck. The deck, while docked, is ground for visitors ("VisitorOnly") so the passengers
/// step off their seats onto the jetty; the last stretch of the jetty is the volume that opens the boat panel.
/// </summary>
public static class ZooBoat
{
    public const string BoatName = SavedKeys.BoatPrefix;
    public const string FerryName = "Ferry";
    public const string GangwayName = "Gangway";
    public const string PipeCircleName = "PipeCircle";
    public const float TripLength = 24f;
    public static readonly Vector3 TripOffset = new(0f, 0f, -36f);

    /// <summary>Ferry centre below and seaward of the dock: its deck top level with the jetty, its stern at the jetty's end.</summary>
    public static readonly Vector3 FerryOffset = new(0f, -0.8f, -3.3f);
    /// <summary>The keeper's volume over the jetty's last three units.</summary>
    public static readonly Vector3 PanelVolumeCentre = new(0f, 1.1f, 1.5f);
    public static readonly Vector3 PanelVolumeSize = new(2.4f, 2f, 3f);

    public static Boat Build(Transform dock, GameManager game, InventoryManager inventory, IBoatPanel? panel,
        GameObject visitorsParent, GameObject visitorTemplate)
    {
        var go = new GameObject(BoatName, dock);
        var boat = go.AddComponent<Boat>();
        boat.gameManager = game;
        boat.inventoryManager = inventory;
        boat.uIBoatManager = panel;
        boat.visitorsParentObject = visitorsParent;
        boat.visitorTemplate = visitorTemplate;

        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = PanelVolumeCentre;
        volume.Size = PanelVolumeSize;
        // The tutorial's ring on the jetty, where the keeper walks in.
        GroundRing.Build(go.Transform, PipeCircleName, new Vector3(PanelVolumeCentre.X, 0f, PanelVolumeCentre.Z), 1.1f, 12);

        var gangway = new GameObject(GangwayName, go.Transform);
        var deck = gangway.AddComponent<NavigationSource>();
        deck.Area = Boat.VISITOR_ONLY_AREA;
        deck.Center = new Vector3(0f, -0.075f, -2.75f);
        deck.Size = new Vector3(2.4f, 0.15f, 5.5f);

        var ferry = BoatModel.Build(go.Transform, FerryName);
        ferry.Transform.LocalPosition = FerryOffset;
        ferry.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var trip = ferry.AddComponent<AnimationPlayer>();
        trip.PlayOnStart = false;
        trip.AddClip(ProceduralClips.BoatLoop(TripOffset, TripLength, name: Boat.BOAT_LOOP_CLIP), asDefault: true);
        boat.boatAnimation = ferry.AddComponent<ClipAnimation>();

        for (int i = 0; i < BoatModel.SeatCount; i++)
        {
            var seat = ferry.Transform.FindDeep(BoatModel.SeatName(i))!;
            var passenger = PeopleModels.BuildVisitor(seat, "Passenger" + i);
            boat.fakeVisitors.Add(ZooVisitors.Dress(passenger, passenger));
        }
        return boat;
    }
}
