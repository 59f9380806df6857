using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Internationalization;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// The settings panel's language row: it shows the language in use by its own name, and opens the list of every
/// language, where a tap chooses one (stored, and every text changes at once) and closes the list.
/// </summary>
public sealed class LanguageSettings : Component
{
    /// <summary>The row's text: the language in use, by its own name.</summary>
    [Required] public Text currentName = null!;
    /// <summary>The list of languages, shown over the settings.</summary>
    [Required] public GameObject picker = null!;
    /// <summary>The list's buttons by language code, the one in use marked.</summary>
    public readonly Dictionary<string, UIButtonStyle> choices = new(StringComparer.Ordinal);
    public Color choiceColor = new(0.25f, 0.65f, 1f);
    public Color choiceBaseColor = new(0.12f, 0.4f, 0.72f);
    public Color currentColor = new(0.36f, 0.8f, 0.3f);
    public Color currentBaseColor = new(0.2f, 0.55f, 0.17f);

    /// <summary>The code of the language in use ("en" before any choice).</summary>
    public static string CurrentCode => I18N.gameLang.Length > 0 ? I18N.gameLang : I18N.defaultLang;

    protected override void OnEnable() => ShowCurrent();

    public void OpenPicker()
    {
        ShowCurrent();
        picker.SetActive(true);
    }

    public void ClosePicker()
    {
        picker.SetActive(false);
    }

    /// <summary>Raised after a choice, once the scene's texts are in the new language, for texts a component wrote itself.</summary>
    public event Action? Chosen;

    /// <summary>The player tapped a language in the list.</summary>
    public void Choose(string code)
    {
        if (I18N.ChooseLanguage(code)) Chosen?.Invoke();
        ShowCurrent();
        ClosePicker();
    }

    private void ShowCurrent()
    {
        string code = CurrentCode;
        currentName.Value = LanguageNames.Of(code);
        foreach (var (choice, style) in choices)
        {
            if (!style.IsAlive()) continue;
            bool current = choice == code;
            style.faceColor = current ? currentColor : choiceColor;
            style.baseColor = current ? currentBaseColor : choiceBaseColor;
            style.Apply(style.ShownState < 0 ? SelectionState.Normal : style.ShownState);
        }
    }
}
