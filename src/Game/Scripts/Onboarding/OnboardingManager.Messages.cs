using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.UI;

namespace Rerodazuvev.Game.Scripts.Onboarding;

// The speech bubble: its text number follows how many of the counted steps are done, and a text shows only
// in the kind of scene it talks about (the zoo's texts in the zoo, the wild ones in the wild).
public sealed partial class OnboardingManager
{
    public const string TEXT_ONBOARDING_PREFIX = "TextOnboarding";

    /// <summary>The bubble texts that belong to the zoo; every other number belongs to the wild scenes.</summary>
    public static readonly IReadOnlyList<int> ZOO_SCENE_TEXTS_INDEXES = [0, 1, 2, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];
    /// <summary>The bubble texts shown as soon as a scene has been set up.</summary>
    public static readonly IReadOnlyList<int> TEXTS_TO_SHOW_ON_START = [0, 3, 6, 11, 14, 15, 16];

    /// <summary>The bubble while the keeper aims at the elephant (the scope's own hint says how to drag).</summary>
    public const string HUNT_AIM_TEXT = "Put the elephant in the scope, then let go to shoot a sleeping dart !";
    /// <summary>The bubble after a dart that missed.</summary>
    public const string HUNT_MISSED_TEXT = "Missed ! Tap on the elephant to try again !";

    /// <summary>The number of the bubble text to show.</summary>
    public int messageIndex;

    /// <summary>Counts the sixteen flags that move the bubble on (steps 6, 15, 17 and 20 do not).</summary>
    public void InitMessageIndex()
    {
        int n = 0;
        if (joystickOnboardingDone) n++;
        if (reachHelicoterDone) n++;
        if (travelToSavanaDone) n++;
        if (catchAnElephantDone) n++;
        if (takeElephantDone) n++;
        if (travelToZooDone) n++;
        if (reachEnclosureDone) n++;
        if (addElephantDone) n++;
        if (clickFillFoodDone) n++;
        if (fillFoodDone) n++;
        if (closePanelEnclosureDone) n++;
        if (reachBoatDone) n++;
        if (addVisitorDone) n++;
        if (visitorHasDroppedMoneyDone) n++;
        if (claimGoldDone) n++;
        if (reachPlatformToBuyDone) n++;
        messageIndex = n;
    }

    /// <summary>Whether text <see cref="messageIndex"/> talks about the kind of scene last set up.</summary>
    public bool IsMessageIndexOnCurrentScene()
        => ZOO_SCENE_TEXTS_INDEXES.Contains(messageIndex) == (activeSceneType == SceneType.ZOO);

    /// <summary>Whether text <see cref="messageIndex"/> is one shown as soon as a scene is set up.</summary>
    public bool IsMessageToDisplayOnStart() => TEXTS_TO_SHOW_ON_START.Contains(messageIndex);

    /// <summary>
    /// Recounts the bubble number and, when its text belongs to this scene, opens the bubble on it in the
    /// player's language. A text of the other kind of scene, or one the tables lack, leaves the bubble as it is.
    /// </summary>
    public void SetOnboardingMessageText()
    {
        InitMessageIndex();
        if (!IsMessageIndexOnCurrentScene()) return;
        var text = MessageText(messageIndex);
        if (text is null || !panelMessageOnboarding.IsAlive() || !onboardingBubbleMessage.IsAlive()) return;
        SetShown(panelMessageOnboarding, true);
        onboardingBubbleMessage.Value = text;
    }

    /// <summary>Opens the bubble on one of the game's own texts (by its English), in the player's language.</summary>
    private void ShowBubble(string english)
    {
        if (!panelMessageOnboarding.IsAlive() || !onboardingBubbleMessage.IsAlive()) return;
        SetShown(panelMessageOnboarding, true);
        onboardingBubbleMessage.Value = I18N.Translate(english);
    }

    /// <summary>Text <paramref name="index"/> in the player's language, else in English; none when no table has it.</summary>
    public static string? MessageText(int index)
    {
        string key = TEXT_ONBOARDING_PREFIX + index;
        string? english = I18N.langs[I18N.defaultLang].lang.TryGetValue(key, out var e) ? e : null;
        string text = UITranslations.Get(key, english ?? string.Empty);
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
