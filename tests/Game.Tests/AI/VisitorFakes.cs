/*
 * Provides recording replacements for the views, animation, haptics and navigation that the game
 * scripts reach through interfaces. The visual fakes store each write with the game time, which
 * lets tests measure the delay between two events on different objects. The boat panel logs its
 * calls as short strings and keeps the button callbacks so they can be invoked directly.
 * EngineWalkableSurface differs in that it forwards to the real navigation mesh.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Tests.AI;

/// <summary>An animation controller that records the floats it is given, with the game time.</summary>
public sealed class FakeAnimator : Component, IAnimatorControl
{
    /// <summary>
    /// Entries are appended in call order, so the last match for a name is its most recent value.
    /// </summary>
    public readonly List<(float Time, string Name, float Value)> Floats = new();
    public float Speed { get; set; } = 1f;
    public void SetFloat(string name, float value) => Floats.Add((Time.TimeSinceStart, name, value));
}

/// <summary>A clip player with clip lengths by name; records its calls.</summary>
public sealed class FakeClip : Component, IClipAnimation
{
    public Dictionary<string, float> Lengths = new();
    public readonly List<(float Time, string Call)> Calls = new();
    public void Play() => Calls.Add((Time.TimeSinceStart, "Play"));
    public void Stop() => Calls.Add((Time.TimeSinceStart, "Stop"));
    public void Rewind() => Calls.Add((Time.TimeSinceStart, "Rewind"));
    /// <summary>
    /// A name missing from Lengths gives 0, so a test that depends on a clip's duration must fill
    /// in its length first.
    /// </summary>
    public float GetClipLength(string clipName) => Lengths.TryGetValue(clipName, out var l) ? l : 0f;
}

public sealed class FakeImage : Component, IImageView
{
    public readonly List<(float Time, object? Sprite)> Shown = new();
    private object? sprite;
    public object? Sprite
    {
        get => sprite;
        // Assigning the same sprite again still adds an entry, so Shown counts assignments, not
        // changes of picture.
        set { sprite = value; Shown.Add((Time.TimeSinceStart, value)); }
    }
}

public sealed class RecordingText : Component, ITextView
{
    public readonly List<(float Time, string Text)> Written = new();
    /// <summary>
    /// The initial empty text is not logged, so Written stays empty until something assigns Text.
    /// </summary>
    private string text = string.Empty;
    public string Text
    {
        get => text;
        set { text = value; Written.Add((Time.TimeSinceStart, value)); }
    }
}

/// <summary>A renderer's material slots; materials in these tests are their names.</summary>
public sealed class FakeRenderer : Component, IRendererMaterials
{
    public object[] Materials { get; set; } = { "own" };
}

public sealed class FakeBoatPanel : Component, IBoatPanel
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Null until InitRender has run, which separates a panel that was not rendered from one
    /// rendered with zeros.
    /// </summary>
    public (int Max, int Speed, int Highest, int VisitorPrice, int SpeedPrice)? Rendered;
    public Action? UpgradeVisitors, UpgradeSpeed;
    public string? SpeedPriceText;

    public void InitRender(int maxNumberOfVisitor, int visitorSpeedFactor, int maxVisitorSpeedFactor, int maxNumberOfVisitorUpgradePrice, int visitorSpeedUpgradePrice)
    {
        Rendered = (maxNumberOfVisitor, visitorSpeedFactor, maxVisitorSpeedFactor, maxNumberOfVisitorUpgradePrice, visitorSpeedUpgradePrice);
        Calls.Add("InitRender");
    }
    public void InitButtons(Action upgradeMaxNumberOfVisitor, Action upgradeVisitorSpeed)
    {
        // The callbacks are only stored. Invoking the field later plays the part of a button
        // press.
        UpgradeVisitors = upgradeMaxNumberOfVisitor;
        UpgradeSpeed = upgradeVisitorSpeed;
        Calls.Add("InitButtons");
    }
    public void ShowPanelBoat() => Calls.Add("Show");
    public void SetMaxNumberOfVisitors(int maxNumberOfVisitors) => Calls.Add($"Max {maxNumberOfVisitors}");
    public void SetMaxNumberOfVisitorsUgpradePrice(int price) => Calls.Add($"VisitorPrice {price}");
    public void SetVisitorSpeedFactor(int visitorSpeedFactor, int maxVisitorSpeedFactor) => Calls.Add($"Speed {visitorSpeedFactor}/{maxVisitorSpeedFactor}");
    public void SetVisitorSpeedFactorUpgradePrice(int price) { SpeedPriceText = price.ToString(); Calls.Add($"SpeedPrice {price}"); }
    /// <summary>
    /// Both overloads log in the same form, so a price of 50 and the text "50" each give
    /// "SpeedPrice 50".
    /// </summary>
    public void SetVisitorSpeedFactorUpgradePrice(string text) { SpeedPriceText = text; Calls.Add($"SpeedPrice {text}"); }
}

public sealed class FakePulses : Component, IHaptics
{
    public readonly List<float> Light = new();
    public int Medium;
    public void LightPulse() => Light.Add(Time.TimeSinceStart);
    public void MediumPulse() => Medium++;
}

/// <summary>The zoo's walkable ground for the world manager: the engine's navigation mesh.</summary>
public sealed class EngineWalkableSurface : IWalkableSurface
{
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance, int areaMask)
    {
        if (NavMesh.SamplePosition(source, out var navHit, maxDistance, areaMask))
        {
            hit = navHit.Position;
            return true;
        }
        // On failure the caller gets its own point back together with false, so the result must be
        // checked before the hit is used.
        hit = source;
        return false;
    }

    public IAsyncOperation Rebuild() => new Operation(NavMesh.RebuildAsync());

    /// <summary>
    /// Adapts the engine's update operation to the game's interface. IsDone is read from the inner
    /// operation at every call, so it follows the rebuild's progress.
    /// </summary>
    private sealed class Operation(NavMeshUpdateOperation inner) : IAsyncOperation
    {
        public bool IsDone => inner.IsDone;
    }
}
