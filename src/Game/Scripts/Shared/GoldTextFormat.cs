using System.Globalization;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// The HUD's gold text, as price signs show it. The HUD installs its formatter here; until then amounts are
/// written as plain whole numbers.
/// </summary>
public static class GoldTextFormat
{
    [ResetPerRun]
    public static Func<int, string>? Formatter { get; set; }

    public static string Format(int gold) => Formatter?.Invoke(gold) ?? gold.ToString(CultureInfo.InvariantCulture);
}
