using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts.AI;

/// <summary>
/// The speech bubble above a visitor: an emoji picture, or the cash text ("+30") with a coin picture,
/// popping up through the bubble's animation.
/// </summary>
public sealed class VisitorEmojiPlayer : Component
{
    public const string CASH_PREFIX = "+";

    // ---- set in the scene ------------------------------------------------------------------
    public List<object?> GoodEmojis = new();
    public List<object?> BadEmojis = new();
    public List<object?> LookAtEmojis = new();
    public IImageView? emojiImage;
    public ITextView? cashText;
    [Required] public GameObject cashImage = null!;
    public IClipAnimation? canvasAnimation;

    // The texts of what each enclosure pays are made as the visitor arrives, so that its first payment in the
    // middle of play allocates nothing.
    protected override void Start()
    {
        var world = WorldManager.instance;
        if (!world.IsAlive()) return;
        world.GetAllActiveEnclos(enclosuresScratch);
        foreach (var enclos in enclosuresScratch) CashText(enclos.currentIncomePerVisitor);
        enclosuresScratch.Clear();
    }

    [ProcessWide("scratch, emptied after each use")]
    private static readonly List<Enclos> enclosuresScratch = new();

    public void PlayEmoji(EmojiType emojiType)
    {
        SetShown(cashText, false);
        cashImage.SetActive(false);
        SetShown(emojiImage, true);
        RewindAnimation();
        if (Alive(emojiImage) is { } image) image.Sprite = GetRandomEmoji(emojiType);
        Alive(canvasAnimation)?.Play();
    }

    public void PlayCashFx(int ammount)
    {
        if (Alive(cashText) is { } text) text.Text = CashText(ammount);
        SetShown(cashText, true);
        cashImage.SetActive(true);
        SetShown(emojiImage, false);
        RewindAnimation();
        Alive(canvasAnimation)?.Play();
    }

    // Visitors pay the same few amounts all day: each text is made once, not at every payment.
    private const int CashTextsKept = 1024;
    [ProcessWide("a cache of texts; the same amount always makes the same text")]
    private static readonly Dictionary<int, string> cashTexts = new(64);

    private static string CashText(int ammount)
    {
        if (cashTexts.TryGetValue(ammount, out var text)) return text;
        text = CASH_PREFIX + FormatGoldString(ammount);
        if (cashTexts.Count < CashTextsKept) cashTexts[ammount] = text;
        return text;
    }

    public object? GetRandomEmoji(EmojiType emojiType)
    {
        var list = emojiType switch
        {
            EmojiType.GOOD => GoodEmojis,
            EmojiType.BAD => BadEmojis,
            _ => LookAtEmojis,
        };
        return list.Count == 0 ? null : list[GameRandom.Shared.Next(list.Count)];
    }

    /// <summary>The bubble's amount: millions above 1000000 ("2.5M"), thousands above 1000 ("1.5k"), else the number.</summary>
    public static string FormatGoldString(int ammount)
    {
        if (ammount > 1000000) return FormatGoldString(ammount, 1000000, "M");
        if (ammount > 1000) return FormatGoldString(ammount, 1000, "k");
        return ammount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The whole part, then "." and the first decimal digit when it is not 0, then the letter.</summary>
    public static string FormatGoldString(int realGold, int divider, string letter)
    {
        int whole = realGold / divider;
        int rest = realGold - whole * divider;
        int tenth = rest / (divider / 10);
        string text = whole.ToString(CultureInfo.InvariantCulture);
        if (tenth != 0) text += "." + Math.Abs(tenth).ToString(CultureInfo.InvariantCulture);
        return text + letter;
    }

    private void RewindAnimation()
    {
        var animation = Alive(canvasAnimation);
        if (animation is null) return;
        animation.Stop();
        animation.Rewind();
    }


    /// <summary>Widgets are shown and hidden through the object that carries them.</summary>
    private static void SetShown(object? widget, bool shown)
    {
        if (widget is Component c && c.IsAlive() && c.GameObject.ActiveSelf != shown) c.GameObject.SetActive(shown);
    }
}
