using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// A small state machine shared by every animator that uses it: the parameters, the states with their clips or
/// blends, and the transitions between them. The first state added is the default one.
/// Per-object values (parameter values, the current state) live in each <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private string[] parameterNames = Array.Empty<string>();
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private AnimationClip[]? clips;
    private AnimatorTransition[][]? transitionsByState;
    private AnimatorTransition[]? anyStateTransitions;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>Every clip the states use, in the order the states were added (names and lengths).</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            if (clips is null)
            {
                var list = new List<AnimationClip>();
                foreach (var s in states) s.Motion?.CollectClips(list);
                clips = list.ToArray();
            }
            return clips;
        }
    }

    // ---- building ------------------------------------------------------------------------------------

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterKind.Float, defaultValue);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterKind.Int, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f);

    public AnimatorController AddParameter(string name, AnimatorParameterKind kind, float defaultValue)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Parameter \"{name}\" is already in controller '{Name}'.");
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        Array.Resize(ref parameterNames, parameters.Count);
        parameterNames[^1] = name;
        return this;
    }

    /// <summary>Adds a state playing <paramref name="motion"/> (a clip or a blend; none holds the rest pose).</summary>
    public AnimatorState AddState(string name, Motion? motion)
    {
        if (stateIndex.ContainsKey(name)) throw new ArgumentException($"State \"{name}\" is already in controller '{Name}'.");
        var state = new AnimatorState(name, motion, states.Count);
        stateIndex[name] = states.Count;
        states.Add(state);
        DefaultState ??= state;
        clips = null;
        transitionsByState = null;
        return state;
    }

    public AnimatorController SetDefaultState(string name)
    {
        DefaultState = FindState(name) ?? throw new ArgumentException($"No state \"{name}\" in controller '{Name}'.");
        return this;
    }

    /// <summary>A transition from <paramref name="from"/> to <paramref name="to"/>; add its conditions on the result.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = FindState(from) ?? throw new ArgumentException($"No state \"{from}\" in controller '{Name}'.");
        return Add(new AnimatorTransition(source, RequireState(to)));
    }

    /// <summary>A transition taken from whichever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => Add(new AnimatorTransition(null, RequireState(to)));

    private AnimatorTransition Add(AnimatorTransition t)
    {
        transitions.Add(t);
        transitionsByState = null;
        return t;
    }

    private AnimatorState RequireState(string name)
        => FindState(name) ?? throw new ArgumentException($"No state \"{name}\" in controller '{Name}'.");

    // ---- lookups used by the animators ---------------------------------------------------------------

    public AnimatorState? FindState(string name) => stateIndex.TryGetValue(name, out int i) ? states[i] : null;

    public bool HasParameter(string name) => parameterIndex.ContainsKey(name);

    /// <summary>
    /// Where a parameter's value is kept. Asked several times a frame by every animator; the names asked for are
    /// nearly always the very strings the parameters were made with, found by reference before any hashing.
    /// </summary>
    internal int ParameterIndex(string name)
    {
        var names = parameterNames;
        for (int i = 0; i < names.Length; i++)
            if (ReferenceEquals(names[i], name)) return i;
        return parameterIndex.TryGetValue(name, out int found) ? found : -1;
    }

    internal AnimatorTransition[] TransitionsFrom(AnimatorState state)
    {
        EnsureTables();
        return transitionsByState![state.Index];
    }

    internal AnimatorTransition[] AnyStateTransitions
    {
        get
        {
            EnsureTables();
            return anyStateTransitions!;
        }
    }

    private void EnsureTables()
    {
        if (transitionsByState is not null) return;
        var table = new AnimatorTransition[states.Count][];
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            table[i] = transitions.Where(t => t.From == s).ToArray();
        }
        anyStateTransitions = transitions.Where(t => t.From is null).ToArray();
        transitionsByState = table;
    }

    /// <summary>Writes one log line per controller and problem, however often it recurs.</summary>
    internal void ReportOnce(string key, string message)
    {
        if (reported.Add(key)) Log.Warning(message);
    }
}
