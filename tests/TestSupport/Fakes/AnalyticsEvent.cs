using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>One design event as the fake analytics service recorded it; <see cref="Value"/> is null when none was sent.</summary>
public readonly record struct AnalyticsEvent(string Name, float? Value);
