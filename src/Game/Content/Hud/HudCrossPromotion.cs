/*
 * Fills the games card with one row per entry of a fixed list, stacked downwards from a fixed top.
 * Each row is a chip carrying a UICrossPromotionGamePanel, which receives the game's data and
 * references to the texts and buttons that show it. HudBuilder calls Build while making the games
 * panel and ignores the returned list, so the rows live on through the card's hierarchy.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Scripts.Monetization;
using Rerodazuvev.Game.Scripts.UI;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hud;

/// <summary>The studio's other games in the games panel: one row each, with its gold reward, "Get it" and an unclickable "Claim".</summary>
public static class HudCrossPromotion
{
    /// <summary>The games shown, as build settings: name, store package id and gold reward.</summary>
    public static readonly IReadOnlyList<(string Name, string Package, int Reward)> Games =
    [
        ("Lumo Reef", "com.rerodazuvev.lumoreef", 500),
        ("Pebble Ranch", "com.rerodazuvev.pebbleranch", 1000),
        ("Skyhop Harbour", "com.rerodazuvev.skyhop", 2500),
    ];

    public const float RowHeight = 112f;

    /// <summary>
    /// Row centres are 126 apart (112 plus a gap of 14), so three games stand at 95, -31 and -157.
    /// A fourth would be centred at -283, too low for the card of height 560 that HudBuilder passes
    /// in.
    /// </summary>
    public static List<UICrossPromotionGamePanel> Build(Transform card)
    {
        var entries = new List<UICrossPromotionGamePanel>();
        float top = 95f;
        for (int i = 0; i < Games.Count; i++) entries.Add(Row(card, i, top - i * (RowHeight + 14f)));
        return entries;
    }

    /// <summary>
    /// The index picks the entry in Games and also ends the chip's name, as in Game0.
    /// </summary>
    private static UICrossPromotionGamePanel Row(Transform card, int index, float y)
    {
        var (name, package, reward) = Games[index];
        var chip = Pill("Game" + index, card, new Vector2(0f, y), new Vector2(820f, RowHeight), HudPalette.Chip, 30f);
        chip.RaycastTarget = false;
        var row = chip.GameObject.AddComponent<UICrossPromotionGamePanel>();
        row.GameName = name;
        row.PackageName = package;
        row.rewardAmmount = reward;
        var c = chip.Transform;
        row.GameNameText = Label("GameNameText", c, new Vector2(-235f, 0f), new Vector2(330f, 80f), name, 42f, HudPalette.Ink, TextAlignH.Left);
        Picture("Coin", c, new Vector2(-30f, 0f), new Vector2(48f, 48f), UIPictures.COIN);
        // The label starts at "0"; the real amount is held in rewardAmmount, so the text has to be
        // set from there.
        row.RewardAmmountText = Label("RewardAmmountText", c, new Vector2(40f, 0f), new Vector2(100f, 60f), "0", 38f, HudPalette.Ink, TextAlignH.Left);
        var (getIt, _, getItLabel) = ToyButton("GetItButton", c, new Vector2(200f, 0f), new Vector2(170f, 84f), HudPalette.Blue, HudPalette.BlueBase, "Get it", 36f);
        getItLabel!.GameObject.Name = "TextGetIt";
        row.GetItButton = getIt;
        var (claim, _, claimLabel) = ToyButton("ClaimButton", c, new Vector2(340f, 0f), new Vector2(110f, 84f), HudPalette.Green, HudPalette.GreenBase, "Claim", 32f);
        claimLabel!.GameObject.Name = "TextClaimGift";
        claim.Interactable = false;
        row.ClaimButton = claim;
        return row;
    }
}
