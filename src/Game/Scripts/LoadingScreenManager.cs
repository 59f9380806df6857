using System.Collections;
using System.Globalization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using TimeFacade = Rerodazuvev.Engine.Timing.Time;

namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// The loading screen of the first start: a bar and a percentage that fill in about three seconds of
/// physics steps, then the screen is hidden for the rest of the run. Later zoo scenes bring their own copy,
/// which removes itself because the first one is kept.
/// </summary>
public sealed class LoadingScreenManager : Component
{
    public const float BAR_INSET_AT_ZERO = 560f;
    public const float BAR_INSET_PER_PERCENT = 5.57f;

    [ResetPerRun]
    public static LoadingScreenManager? instance;
    [ResetPerRun]
    public static bool loaded;
    [ResetPerRun]
    public static event Action? onLoadingFinished;

    public ITextView? loadingText;
    public IProgressBarView? loadingBar;
    public float maxDuration = 3f;

    public string CurrentText { get; private set; } = string.Empty;
    public float CurrentBarInset { get; private set; }

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        SetupProgressBar(0);
    }

    public void SetupProgressBar(int percentage)
    {
        CurrentText = ProgressText(percentage);
        CurrentBarInset = BAR_INSET_AT_ZERO - BAR_INSET_PER_PERCENT * percentage;
        if (loadingText is not null) loadingText.Text = CurrentText;
        loadingBar?.SetRightEdgeInset(CurrentBarInset);
    }

    // The bar's texts, made once for the language shown, so the three seconds of filling allocate nothing.
    private string[]? progressTexts;
    private string? progressTextsLabel;

    private string ProgressText(int percentage)
    {
        string label = I18N.Translate("Loading...");
        if ((uint)percentage > 100u) return label + percentage.ToString(CultureInfo.InvariantCulture) + "%";
        if (progressTexts is null || !string.Equals(label, progressTextsLabel, StringComparison.Ordinal))
        {
            progressTexts = new string[101];
            for (int i = 0; i <= 100; i++) progressTexts[i] = label + i.ToString(CultureInfo.InvariantCulture) + "%";
            progressTextsLabel = label;
        }
        return progressTexts[percentage];
    }

    public void HideLoadingScreen()
    {
        if (!instance.IsAlive())
        {
            instance = this;
            GameObject.KeepAcrossLoads();
        }
        StartRoutine(FillLoadingBar());
    }

    public IEnumerator FillLoadingBar()
    {
        float elapsed = 0f;
        int percentage = 0;
        while (percentage < 100)
        {
            yield return Wait.PhysicsStep;
            elapsed += TimeFacade.UnscaledDeltaTime;
            percentage = Math.Min(100, (int)MathF.Ceiling(elapsed / maxDuration * 100f));
            SetupProgressBar(percentage);
        }
        yield return Wait.PhysicsStep;
        onLoadingFinished?.Invoke();
        yield return Wait.PhysicsStep;
        loaded = true;
        GameObject.SetActive(false);
    }
}
