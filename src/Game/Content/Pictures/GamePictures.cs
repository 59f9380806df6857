using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Models;

namespace Rerodazuvev.Game.Content.Pictures;

/// <summary>
/// Registers every picture the game draws for itself in the <see cref="PictureLibrary"/>: the animal badges
/// ("AnimalSprites/" + lower-case kind name), the foods ("FoodSprites/meat" ...), the HUD's pictures and the
/// visitors' reaction faces. Pictures are drawn the first time they are loaded. Calling it again does nothing.
/// </summary>
public static class GamePictures
{
    [ProcessWide("the game's pictures are registered once")]
    private static bool registered;
    private static readonly object gate = new();

    public const string Bill = "UI/Bill", Panel = "UI/Panel", Button = "UI/Button", ButtonDisabled = "UI/ButtonDisabled",
        ButtonPressed = "UI/ButtonPressed", ButtonBlue = "UI/ButtonBlue", Heart = "UI/Heart", Helicopter = "UI/Helicopter",
        Arrow = "UI/Arrow", Video = "UI/Video", Close = "UI/Close", FeedAll = "UI/Food", Loader = "UI/Loader",
        HandFood = "UI/HandFood";

    /// <summary>The picture path of an animal kind's badge: "AnimalSprites/lion" for "LION".</summary>
    public static string AnimalPath(string kind) => "AnimalSprites/" + kind.ToLowerInvariant();

    public static string FoodPath(string food) => "FoodSprites/" + food;

    /// <summary>Every path this class registers (the engine's own "UI/Coin", "UI/Lock" ... are not among them).</summary>
    public static IEnumerable<string> Paths =>
        AnimalLooks.Kinds.Select(AnimalPath)
            .Concat(FoodPictures.Foods.Select(FoodPath))
            .Concat(new[] { Bill, Panel, Button, ButtonDisabled, ButtonPressed, ButtonBlue, Heart, Helicopter, Arrow, Video, Close, FeedAll, Loader, HandFood })
            .Concat(EmojiPictures.All)
            .Concat(ShopPictures.Paths);

    public static void RegisterAll()
    {
        lock (gate)
        {
            if (registered) return;
            registered = true;
        }
        foreach (var kind in AnimalLooks.Kinds)
        {
            string k = kind;
            PictureLibrary.Register(AnimalPath(k), () => AnimalBadges.Draw(k));
        }
        foreach (var food in FoodPictures.Foods)
        {
            string f = food;
            PictureLibrary.Register(FoodPath(f), () => FoodPictures.Draw(f));
        }
        PictureLibrary.Register(Bill, UiPictures.Bill);
        PictureLibrary.Register(Panel, UiPictures.Panel);
        PictureLibrary.Register(Button, () => UiPictures.Button(Button, "#5CC45C", "#3E9A3E"));
        PictureLibrary.Register(ButtonBlue, () => UiPictures.Button(ButtonBlue, "#4FA3E8", "#2F74B8"));
        PictureLibrary.Register(ButtonDisabled, () => UiPictures.Button(ButtonDisabled, "#C3C7CC", "#9AA0A6"));
        PictureLibrary.Register(ButtonPressed, UiPictures.ButtonPressed);
        PictureLibrary.Register(Heart, UiPictures.Heart);
        PictureLibrary.Register(Helicopter, UiPictures.Helicopter);
        PictureLibrary.Register(Arrow, UiPictures.Arrow);
        OnboardingPictures.Register();
        PictureLibrary.Register(Video, UiPictures.Video);
        PictureLibrary.Register(Close, UiPictures.Close);
        PictureLibrary.Register(Loader, UiPictures.Loader);
        ShopPictures.Register();
        PictureLibrary.Register(FeedAll, UiPictures.Food);
        PictureLibrary.Register(HandFood, UiPictures.HandFood);
        foreach (var path in EmojiPictures.All)
        {
            string e = path;
            PictureLibrary.Register(e, () => EmojiPictures.Draw(e));
        }
    }
}
