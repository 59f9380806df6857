using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>
/// An element with a raw value of <typeparamref name="T"/>: every frame the raw value is fed through
/// <see cref="processors"/> in order, each stage taking what the one before it has just produced, and
/// <see cref="OnInputChanged"/> is raised when the last stage's output differs (exactly) from the value before.
/// </summary>
public abstract class InputElement<T> : BaseInputElement where T : struct
{
    public readonly InputChangeEvent<T> OnInputChanged = new();
    public List<BaseInputProcessor> processors = new();

    private bool foreignStageLogged;
    private bool running;

    public T CurrentProcessedValue { get; private set; }

    public abstract T CurrentRawValue { get; set; }

    public List<BaseInputProcessor> Processors => processors;

    public override IList InputProcessors => processors;

    protected override void Awake() => Prepare();

    // Stages may be put into the list between creation and the first frame.
    protected override void Start()
    {
        Prepare();
        running = true;
    }

    protected override void Update() => UpdateInput(CurrentRawValue);

    private void Prepare()
    {
        foreach (var processor in processors)
            if (processor.IsAlive()) processor.CheckGUID();
        UpdateDefaultValue(default);
    }

    public void UpdateInput(T input)
    {
        T value = input;
        for (int i = 0; i < processors.Count; i++)
        {
            if (Stage(processors[i]) is not { } stage) continue;
            stage.FeedInput(value);
            if (stage is IUpdatableInputProcessor updatable) updatable.Step();
            value = stage.CurrentOutput;
        }
        var old = CurrentProcessedValue;
        if (EqualityComparer<T>.Default.Equals(value, old)) return;
        CurrentProcessedValue = value;
        OnInputChanged.Invoke(old, value);
    }

    /// <summary>The processed value becomes <paramref name="input"/> as the chain would answer it, touching no stage and telling no one.</summary>
    public void UpdateDefaultValue(T input)
    {
        T value = input;
        for (int i = 0; i < processors.Count; i++)
            if (Stage(processors[i]) is { } stage) value = stage.TransformInput(value);
        CurrentProcessedValue = value;
    }

    private IInputProcessor<T>? Stage(BaseInputProcessor? processor)
    {
        if (!processor.IsAlive()) return null;
        if (processor is IInputProcessor<T> stage) return stage;
        if (!foreignStageLogged)
        {
            foreignStageLogged = true;
            Log.Warning($"Input element '{Name}' skips its stage {processor.GetType().Name}: it does not work on {typeof(T).Name} values.");
        }
        return null;
    }

    public override BaseInputProcessor? TryAddProcessor(Type processorType)
    {
        if (processorType.IsAbstract || !typeof(InputProcessor<T>).IsAssignableFrom(processorType))
        {
            Log.Warning($"Input element '{Name}' cannot take a {processorType.Name} stage: it needs a concrete processor of {typeof(T).Name} values.");
            return null;
        }
        var processor = (BaseInputProcessor)GameObject.AddComponent(processorType);
        processor.CheckGUID();
        processors.Add(processor);
        if (!running) UpdateDefaultValue(default);
        return processor;
    }
}

/// <summary>A stick-like element.</summary>
public abstract class GenericJoystick<T> : InputElement<T> where T : struct
{
}
