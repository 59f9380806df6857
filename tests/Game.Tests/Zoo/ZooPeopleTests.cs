/*
 * Checks the moving and paying side of the assembled zoo: visitors restored from preferences, the
 * ferry's round trip, and the cash tables in front of the enclosures. The tests start the whole
 * game through ZooPlay, with a stored visitor count where they need people at once, and then
 * advance the host's clock until the state they look at is due. Timings come from the game's own
 * constants, so changing a trip or bubble length moves the tests along with it.
 */
using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The zoo's visitors, ferry and cash tables as the real scene assembles them.</summary>
public class ZooPeopleTests : GameTest
{
    /// <summary>
    /// Builds the save of a zoo that already owns this many visitors. The upgrade count is a
    /// quarter of it by integer division, so 8 visitors are stored with 2 upgrades and 4 with 1.
    /// </summary>
    private static MemoryPreferenceBackend Stored(int visitors)
    {
        var data = new PreferenceData();
        data.Ints["Boat1682_MAX_VISITOR"] = visitors;
        data.Ints["Boat1682_MAX_VISITOR_UPGRADES_COUNT"] = visitors / 4;
        // A saved zoo: its keeper was dressed long ago, so no first-skin choice holds the start.
        data.Ints[Scripts.Skins.PlayerSkinManager.FIRST_SKIN_PPREF] = 1;
        var prefs = new MemoryPreferenceBackend();
        prefs.Save(data);
        return prefs;
    }

    [Fact]
    public void StoredVisitorsWalkDressedAnimatedAndTheirBubbleFacesTheCamera()
    {
        var play = new ZooPlay(Stored(8));
        var visitors = play.Visitors;
        Assert.Equal(8, visitors.Length);
        Assert.Equal(8, play.Boat.currentVisitorNumber);
        play.Host.AdvanceSeconds(1);
        int walking = 0;
        foreach (var v in visitors)
        {
            var body = VisitorParts.Of(v.GameObject)!.Body.Material;
            Assert.StartsWith("Visitor", body.Name);
            var animator = v.GetComponentInChildren<Animator>()!;
            // A visitor whose first stop was close by may already stand and look: its legs are still then.
            float velocity = animator.GetFloat(Visitor.VELOCITY_PARAMETER);
            Assert.Contains(velocity, new[] { 0f, Visitor.WALKING_VELOCITY });
            if (velocity == 0f) continue;
            walking++;
            // The legs play at the agent's own speed, so a visitor with a different pace must not
            // share one animation speed.
            Assert.Equal(v.navMeshAgent!.Speed, animator.Speed, 4);
        }
        // At least half must be walking, 4 of 8, which also keeps the loop above from passing with
        // no walker checked.
        Assert.True(walking >= visitors.Length / 2, $"{walking} of {visitors.Length} visitors walk a second after landing");
        // Each visitor dresses on its own: eight identical looks would mean the template's look was copied.
        Assert.True(visitors.Select(v => VisitorParts.Of(v.GameObject)!.Body.Material).Distinct().Count() > 1);

        var visitor = visitors[0];
        // 1500 is shown shortened to thousands with one decimal, "+1.5k".
        visitor.PlayCashFx(1500);
        var bubble = visitor.GetComponentInChildren<SpeechBubble>()!;
        Assert.True(bubble.IsShown);
        Assert.Equal("+1.5k", visitor.emojiPlayer!.cashText!.Text);
        Assert.True(visitor.emojiPlayer.cashImage!.ActiveSelf);
        // Half a second of frames lets the bubble turn before its direction is compared. A dot
        // product above 0.999 allows about 2.5 degrees between the two forward vectors.
        play.Host.Step(30);
        var face = bubble.face!.Transform;
        var camera = Camera.Main!.Transform;
        Assert.True(Vector3.Dot(face.Forward, camera.Forward) > 0.999f, "the bubble is turned to the camera");
        Assert.InRange(face.LossyScale.X, 1.5f, 2f);
        // The bubble goes away after its pop (the walking visitor may pay again later and pop a new one).
        play.Host.RunUntil(() => !bubble.IsShown, SpeechBubble.Length, "the bubble to go away after its pop");

        // An emoji replaces the payment in the same bubble, so the cash picture has to be switched
        // off again.
        visitor.PlayEmoji(EmojiType.BAD);
        Assert.Contains(((PictureFace)visitor.emojiPlayer.emojiImage!).Sprite, visitor.emojiPlayer.BadEmojis);
        Assert.False(visitor.emojiPlayer.cashImage.ActiveSelf);
    }

    [Fact]
    public void TheFerrySailsOutAndBackWhileTheBoatAndItsSavedValuesStayAtTheDock()
    {
        var play = new ZooPlay(Stored(4));
        var boat = play.Boat;
        string id = boat.GetUniqueId();
        Assert.Equal("Boat1682", id);
        var ferry = boat.Transform.Find(ZooBoat.FerryName)!;
        var docked = ferry.Position;
        Assert.All(boat.fakeVisitors, p => Assert.True(p.Transform.IsChildOf(ferry)));

        // Four visitors were stored, so raising the limit to 8 leaves room for four more to land.
        boat.maxVisitorNumber = 8; // room for a deck: it lands, waits, and sails
        play.Host.RunUntil(() => play.Visitors.Length == 8, 2, "the deck to land");
        // The wait at the dock plus half a trip puts the ferry far from land. The id is read again
        // there because saved values are stored under it, and it must not follow the ferry's
        // position.
        play.Host.AdvanceSeconds(Boat.TIME_FOR_VISITOR_TO_LEAVE_BOAT + ZooBoat.TripLength / 2);
        Assert.True(Vector3.Distance(ferry.Position, docked) > 20f, $"the ferry is out at sea ({ferry.Position})");
        Assert.Equal(id, boat.GetUniqueId());
        // The second half of the trip, with half a second to spare for docking.
        play.Host.AdvanceSeconds(ZooBoat.TripLength / 2 + 0.5);
        Assert.True(Vector3.Distance(ferry.Position, docked) < 0.01f, "the ferry is back at the dock");
        Assert.All(boat.fakeVisitors, p => Assert.True(p.GameObject.ActiveSelf, "a new deck of passengers"));
    }

    [Fact]
    public void EveryEnclosureHasACashTableOfTenBillsThatItsEnclosureShowsItsGoldOn()
    {
        var play = new ZooPlay();
        var enclosures = play.Enclosures.ToList();
        Assert.Equal(27, enclosures.Count);
        foreach (var enclos in enclosures)
        {
            var table = enclos.GetComponentInChildren<MoneyTable>(includeInactive: true);
            Assert.NotNull(table);
            Assert.Equal(ZooCash.BillsPerTable, table.BillsHolder!.Transform.ChildCount);
            Assert.True(table.GetComponent<Engine.Physics.BoxCollider>() is { IsTrigger: true }, $"{enclos.Name}: the keeper stands in its volume");
        }
        // Gold depends on animals and food, so both are set before it is generated. Three rounds
        // of gold must then light three bills on the table.
        var elephants = play.Enclosure(ResourceType.ELEPHANT);
        Assert.Same(play.Table(ResourceType.ELEPHANT), elephants.moneyTable);
        elephants.numberOfAnimals = 2;
        elephants.ComputeAllStats();
        elephants.currentFoodCapacity = 100;
        for (int i = 0; i < 3; i++) elephants.GenerateGold();
        Assert.Equal(3, play.Table(ResourceType.ELEPHANT).bills.Count(b => b.ActiveSelf));
    }
}
