using Rerodazuvev.Game.Scripts.Catalogue;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Pictures as the overlay shows them. The game hands pictures around as loaded assets (or none when no loader
/// is installed); an overlay image draws a picture path, so a kind's own path stands in when no asset is known.
/// </summary>
public static class UIPictures
{
    public const string ANIMAL_SPRITES_FOLDER = AnimalKindEntry.PICTURE_FOLDER;
    public const string COIN = "UI/Coin";

    /// <summary>"AnimalSprites/" + the kind's name in lower case ("AnimalSprites/polarbear").</summary>
    public static string AnimalPath(ResourceType kind) => GameCatalogue.PicturePath(kind);

    /// <summary>The path to draw for a picture asset: a path itself, or an asset that names one, else <paramref name="fallback"/>.</summary>
    public static string? PathOf(object? sprite, string? fallback = null) => sprite switch
    {
        string path when path.Length > 0 => path,
        IPicturePath named when !string.IsNullOrEmpty(named.PicturePath) => named.PicturePath,
        _ => fallback,
    };
}
