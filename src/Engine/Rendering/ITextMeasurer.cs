using System.Numerics;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>Measures how large a single line of text is drawn, in pixels.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
