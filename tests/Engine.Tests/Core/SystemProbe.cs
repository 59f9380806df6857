using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Tests.Core;

/// <summary>An engine system that writes its steps to <see cref="CallLog"/>.</summary>
public sealed class SystemProbe : IEngineSystem
{
    public void FixedStep() => CallLog.Add("system.FixedStep");
    public void Step(float deltaTime) => CallLog.Add("system.Step");
}
