using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>
/// One stage of an element's chain, a component on the element's object. Its <see cref="guid"/> names it within
/// the element, so a joystick's knob can follow a stage wherever it moves in the chain.
/// </summary>
public abstract class BaseInputProcessor : Component
{
    public string guid = "";

    public string GUID => guid;

    /// <summary>Gives the processor a fresh identifier when it has none; never replaces one.</summary>
    public void CheckGUID()
    {
        if (string.IsNullOrEmpty(guid)) guid = Guid.NewGuid().ToString("D");
    }
}

/// <summary>A stage that turns values of <typeparamref name="T"/> into values of <typeparamref name="T"/>.</summary>
public interface IInputProcessor<T>
{
    T CurrentOutput { get; }
    void FeedInput(T input);
    /// <summary>The stage's answer for <paramref name="input"/> without changing its state.</summary>
    T TransformInput(T input);
}

/// <summary>A stage that moves on in time; the chain steps it once each time it feeds it.</summary>
public interface IUpdatableInputProcessor
{
    void Step();
}

/// <summary>A stage that keeps its last output between frames; by default its output is its input.</summary>
public abstract class InputProcessor<T> : BaseInputProcessor, IInputProcessor<T>
{
    public virtual T CurrentOutput { get; set; } = default!;

    public virtual void FeedInput(T input) => CurrentOutput = TransformInput(input);

    public virtual T TransformInput(T input) => input;
}

/// <summary>Hands its input on unchanged.</summary>
public sealed class PassthroughInputProcessor<T> : InputProcessor<T>
{
}
