using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Adapters;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Content.Pictures;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Boats;
using Boat = Rerodazuvev.Game.Scripts.Boats.Boat;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The zoo's people: the visitor template the boat copies (a person model that walks the footpaths and the
/// jetty, dresses itself at random, and shows a speech bubble), and the look logic for any person model
/// (the boat's passengers too).
/// </summary>
public static class ZooVisitors
{
    public const string VisitorsName = "Visitors";
    public const string TemplateName = "Visitor";
    public const string ModelName = "Model";
    public const string BubbleName = "Bubble";
    public const string EmojiName = "Emoji";
    public const string CoinName = "Coin";
    public const string CashName = "Cash";
    public const string CoinPicture = "UI/Coin";

    /// <summary>The walk blend's speeds: visitors set "velocity" to 3 while walking, which plays the walk itself.</summary>
    public const float WalkBlendSpeed = Visitor.WALKING_VELOCITY;
    public const float AgentRadius = 0.3f;
    /// <summary>
    /// How far a visitor's body reaches: visitors stop on the footpath at the edge of an enclosure plot, half a
    /// unit short of its front volume, and must still touch it to see the enclosure.
    /// </summary>
    public const float BodyReach = 0.75f;
    public static readonly Vector3 BodyCentre = new(0f, 1.0f, 0f);
    public static readonly Vector3 BubblePosition = new(0f, 2.7f, 0f);
    /// <summary>The bubble is drawn large enough to read from the keeper's camera, twenty units away.</summary>
    public const float BubbleScale = 1.7f;

    public static readonly BodyParts Parts = PeopleModels.AnimatedParts(PeopleModels.BodyName);

    private static readonly Lazy<AnimatorController> walker =
        new(() => StandardControllers.Walker(Parts, "Visitor", walkSpeed: WalkBlendSpeed, runSpeed: WalkBlendSpeed * 2.5f));

    public static int AreaMask => NavAreas.MaskOf(Boat.PATH_AREA) | NavAreas.MaskOf(Boat.VISITOR_ONLY_AREA);

    /// <summary>The object visitors walk under, holding the (inactive) template.</summary>
    public static GameObject Build(Transform? parent, out GameObject template)
    {
        var visitors = new GameObject(VisitorsName, parent);
        template = BuildTemplate(visitors.Transform);
        return visitors;
    }

    /// <summary>An inactive visitor, its <see cref="Visitor"/> switched off until the boat has set it up.</summary>
    public static GameObject BuildTemplate(Transform? parent)
    {
        var go = new GameObject(TemplateName, parent);
        go.SetActive(false);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AreaMask = AreaMask;
        agent.Radius = AgentRadius;
        agent.Height = 1.7f;
        agent.Speed = Boat.BASE_VISITOR_SPEED;
        agent.AngularSpeed = 360f;
        var visitor = go.AddComponent<Visitor>();
        visitor.Enabled = false;

        var body = go.AddComponent<SphereCollider>();
        body.IsTrigger = true;
        body.Center = BodyCentre;
        body.Radius = BodyReach;

        var model = PeopleModels.BuildVisitor(go.Transform, ModelName);
        var animator = model.AddComponent<Animator>();
        animator.Controller = walker.Value;
        model.AddComponent<AnimatorControl>();
        Dress(go, model);

        visitor.emojiPlayer = Bubble(go.Transform);
        return go;
    }

    /// <summary>Puts the look logic on <paramref name="owner"/> for the person model <paramref name="model"/>.</summary>
    public static VisitorSkinManager Dress(GameObject owner, GameObject model)
    {
        var parts = VisitorParts.Of(model) ?? throw new ArgumentException($"'{model.Name}' is no person model.", nameof(model));
        var skin = owner.AddComponent<VisitorSkinManager>();
        skin.skinnedMeshRenderer = parts.Body.GameObject.AddComponent<RendererMaterials>();
        skin.maleMaterials = PeopleMaterials.MaleBodies.Cast<object>().ToList();
        skin.femaleMaterials = PeopleMaterials.FemaleBodies.Cast<object>().ToList();
        skin.headAccessories = parts.HeadAccessories.ToList();
        skin.headAccessoriesWithNoHair = parts.HeadAccessoriesWithNoHair.ToList();
        skin.faceAccessories = parts.FaceAccessories.ToList();
        skin.faceAccessoriesForMenOnly = parts.FaceAccessoriesForMenOnly.ToList();
        skin.femaleHairTransforms = parts.FemaleHairStyles.ToList();
        skin.blondHairMaterial = PeopleMaterials.Hair("blond");
        skin.redHairMaterial = PeopleMaterials.Hair("red");
        skin.brownHairMaterial = PeopleMaterials.Hair("brown");
        skin.darkHairMaterial = PeopleMaterials.Hair("dark");
        skin.whiteHairBaseMaterial = PeopleMaterials.HairWhiteBase;
        return skin;
    }

    /// <summary>
    /// The bubble over the head: a white round face turned to the camera, with the emoji picture, or the coin
    /// and the amount ("+30") as a world text, hidden until it pops up.
    /// </summary>
    public static VisitorEmojiPlayer Bubble(Transform visitor)
    {
        PropMaterials.Register();
        var bubble = new GameObject(BubbleName, visitor);
        bubble.Transform.LocalPosition = BubblePosition;
        var emojis = bubble.AddComponent<VisitorEmojiPlayer>();
        // Materials, not paths: a reaction then sets a shared material and builds nothing.
        foreach (var path in EmojiPictures.Good) emojis.GoodEmojis.Add(PictureFace.Prepared(PropMaterials.Picture(path)));
        foreach (var path in EmojiPictures.Bad) emojis.BadEmojis.Add(PictureFace.Prepared(PropMaterials.Picture(path)));
        foreach (var path in EmojiPictures.Looking) emojis.LookAtEmojis.Add(PictureFace.Prepared(PropMaterials.Picture(path)));

        var face = ModelBuilder.Pivot(bubble.Transform, SpeechBubble.FaceName, Vector3.Zero);
        var f = face.Transform;
        f.LocalScale = new Vector3(BubbleScale);
        // Planes face up; turned by -90 about x they face the camera's side of the face pivot.
        var turn = new Vector3(-90f, 0f, 0f);
        ModelBuilder.Part(f, "Back", PrimitiveShape.Disc, BubbleMaterial, new Vector3(0f, 0f, 0.02f), new Vector3(1.15f, 1f, 1.0f), turn);
        var emoji = ModelBuilder.Part(f, EmojiName, PrimitiveShape.Plane, PropMaterials.Picture(EmojiPictures.Looking[0]),
            Vector3.Zero, new Vector3(0.85f, 1f, 0.85f), turn);
        emojis.emojiImage = emoji.AddComponent<PictureFace>();
        var coin = ModelBuilder.Part(f, CoinName, PrimitiveShape.Plane, PropMaterials.Picture(CoinPicture),
            new Vector3(-0.36f, 0f, -0.01f), new Vector3(0.4f, 1f, 0.4f), turn);
        emojis.cashImage = coin;
        var cash = ModelBuilder.Pivot(f, CashName, new Vector3(0.24f, 0f, -0.05f));
        var text = cash.AddComponent<WorldText>();
        text.FontSize = 34f;
        text.ReferenceDistance = 20f;
        text.MinFontSize = 14f;
        text.Color = Color.FromHex("#FFE27A");
        text.OutlineColor = new Color(0.25f, 0.16f, 0.05f, 0.9f);
        emojis.cashText = cash.AddComponent<WorldTextView>();
        coin.SetActive(false);
        cash.SetActive(false);

        var player = bubble.AddComponent<AnimationPlayer>();
        player.PlayOnStart = false;
        player.AddClip(SpeechBubble.PopClip, asDefault: true);
        var pop = bubble.AddComponent<SpeechBubble>();
        pop.face = face;
        pop.Size = new Vector2(1.15f, 1f) * BubbleScale;
        emojis.canvasAnimation = pop;
        face.SetActive(false);
        return emojis;
    }

    private static Material BubbleMaterial => Materials.GetOrCreate("BubbleWhite", Color.FromHex("#FFFFFF"));
}
