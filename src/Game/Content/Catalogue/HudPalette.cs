/*
 * Fixed colours shared by HUD builders and catalogue tables, with channels running from 0 to 1 and
 * an optional fourth value for alpha. Button colours come in pairs, a face and its Base, which
 * callers pass side by side, as HudBoatPanel does for its upgrade buttons and ContentCatalogue for
 * its travel tiles. A change here therefore shows on panels and tiles alike.
 */
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>The HUD's bright toy colours: cream cards, candy buttons on darker bases, dark cocoa text.</summary>
public static class HudPalette
{
    public static readonly Color Card = new(1f, 0.97f, 0.9f);
    public static readonly Color CardShadow = new(0f, 0f, 0f, 0.25f);
    /// <summary>
    /// At alpha 0.55, ordinary blending leaves 45 percent of the picture behind it visible.
    /// </summary>
    public static readonly Color Backdrop = new(0.05f, 0.08f, 0.15f, 0.55f);
    public static readonly Color Chip = new(0.96f, 0.9f, 0.78f);
    public static readonly Color Pill = new(1f, 1f, 1f, 0.92f);
    public static readonly Color PillShadow = new(0.1f, 0.1f, 0.2f, 0.3f);
    public static readonly Color Ink = new(0.3f, 0.18f, 0.1f);
    public static readonly Color SoftInk = new(0.5f, 0.38f, 0.28f);
    public static readonly Color White = Color.White;

    public static readonly Color EnclosureHeader = new(1f, 0.62f, 0.2f);
    /// <summary>
    /// Passed by HudBoatPanel to its modal card as the header colour.
    /// </summary>
    public static readonly Color BoatHeader = new(0.22f, 0.6f, 0.95f);
    public static readonly Color SettingsHeader = new(0.55f, 0.4f, 0.9f);
    public static readonly Color PlainHeader = new(0.3f, 0.7f, 0.55f);

    /// <summary>
    /// Each Base is darker than its face in all three channels: green goes from 0.36, 0.8, 0.3 to
    /// 0.2, 0.55, 0.17. Keep that order when changing either half.
    /// </summary>
    public static readonly Color Green = new(0.36f, 0.8f, 0.3f);
    public static readonly Color GreenBase = new(0.2f, 0.55f, 0.17f);
    public static readonly Color Blue = new(0.25f, 0.65f, 1f);
    public static readonly Color BlueBase = new(0.12f, 0.4f, 0.72f);
    public static readonly Color Orange = new(1f, 0.66f, 0.16f);
    public static readonly Color OrangeBase = new(0.75f, 0.42f, 0.05f);
    public static readonly Color Red = new(0.94f, 0.32f, 0.32f);
    public static readonly Color RedBase = new(0.66f, 0.16f, 0.18f);
    public static readonly Color Purple = new(0.62f, 0.45f, 0.95f);
    public static readonly Color PurpleBase = new(0.38f, 0.24f, 0.66f);
    public static readonly Color Yellow = new(1f, 0.84f, 0.2f);
    public static readonly Color YellowBase = new(0.8f, 0.58f, 0.05f);

    public static readonly Color BarTrack = new(0.86f, 0.8f, 0.7f);
    public static readonly Color BarFill = new(0.42f, 0.82f, 0.32f);

    /// <summary>The track of an on/off switch.</summary>
    public static readonly Color SwitchOn = new(0.4196079f, 0.8784314f, 0.345098f);
}
