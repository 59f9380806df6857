using System.Globalization;

namespace Rerodazuvev.Game.Scripts.Config;

/// <summary>Names of the design events that are built from a prefix and a value.</summary>
public static class GAEvents
{
    public const string TUTORIAL_PREFIX = "tutorial_";

    /// <summary>"tutorial_" and the step's event number in plain decimal ("tutorial_7").</summary>
    public static string TUTORIAL(int tutorialStepNumber) => TUTORIAL_PREFIX + tutorialStepNumber.ToString(CultureInfo.InvariantCulture);
}
