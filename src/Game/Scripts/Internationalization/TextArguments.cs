using System.Globalization;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>
/// The numbers a keyed text is built with ("For {0} minutes" and the offer's minutes): whenever the text is put
/// into a language, its placeholders are filled from these, so the tables hold no number the game decides.
/// </summary>
public sealed class TextArguments : Component
{
    private object[] values = [];

    public void Set(params object[] arguments) => values = arguments;

    public string Fill(string template) => string.Format(CultureInfo.InvariantCulture, template, values);
}
