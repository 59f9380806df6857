/*
 * Maps the scene text to a build index: null gives 0, digits are read as an index, and other text
 * is looked up as a name, first by the list itself and then ignoring case.
 */
using System.Globalization;
using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Desktop.Options;

/// <summary>Turns the --scene value into a build index.</summary>
public static class SceneChoice
{
    public static bool TryResolve(string? value, SceneBuildList list, out int index, out string error)
    {
        error = "";
        index = 0;
        if (value is null) return true;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index))
        {
            // A number past the end, such as 99, goes on to the error and is not tried as a name.
            if (index < list.Count) return true;
        }
        else if (list.TryGetIndex(value, out index)) return true;
        else
        {
            foreach (var name in list.Names)
                if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase)) return list.TryGetIndex(name, out index);
        }
        var known = string.Join(", ", list.Names.Select((n, i) => $"{i} {n}"));
        error = $"Unknown scene '{value}'. Known scenes: {known}.";
        return false;
    }
}
