namespace Rerodazuvev.Game.Scripts.Skins;

/// <summary>
/// One entry of the keeper's wardrobe catalogue: what it applies, its tile picture and how it is unlocked. Its
/// <see cref="name"/> identifies it: it is what is stored as the worn skin and it makes the shop's unlock key.
/// </summary>
public abstract class ScriptableShopItem<T>
{
    /// <summary>The entry's asset name ("SkinRanger", "HatCowboy").</summary>
    public string name = string.Empty;
    public T item = default!;
    /// <summary>The picture path of the entry's tile.</summary>
    public string? sprite;
    /// <summary>Gold; 0 is free (always owned).</summary>
    public int price;
    /// <summary>Unlocked by watching a rewarded video instead of paying.</summary>
    public bool sellForRewardedVideo;

    public override string ToString() => name;
}
