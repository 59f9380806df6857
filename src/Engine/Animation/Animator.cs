using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object's model: holds the parameter values, the current
/// state and its time, takes the transitions whose conditions hold, and poses the model's parts every frame.
/// Parameter names that the controller does not have are reported once and ignored.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private AnimatorController? controller;
    private float speed = 1f;

    [NotCopied] private float[] values = Array.Empty<float>();
    [NotCopied] private AnimatorController? boundController;
    [NotCopied] private PoseRig? rig;
    [NotCopied] private AnimatorState? current;
    [NotCopied] private AnimatorState? previous;
    [NotCopied] private float currentTime;   // normalized: 1 = one pass of the current state
    [NotCopied] private float previousTime;
    [NotCopied] private float fadeElapsed;
    [NotCopied] private float fadeDuration;
    [NotCopied] private bool registered;

    /// <summary>The state machine; changing it starts the new one from its default state and default values.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            boundController = null;
            rig?.RestorePose();
            if (IsActiveAndEnabled) Bind();
        }
    }

    /// <summary>Playback speed of every state; 0 freezes the pose where it is.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The parts this animator moves.</summary>
    public PoseRig Pose => rig ??= new PoseRig(Transform);

    /// <summary>Receives float channels the clips drive (opacity ...): channel name and value.</summary>
    public Action<string, float>? FloatOutput
    {
        get => Pose.FloatOutput;
        set => Pose.FloatOutput = value;
    }

    public string CurrentStateName { get { Bind(); return current?.Name ?? ""; } }

    /// <summary>Passes of the current state played so far (1.5 = one and a half passes).</summary>
    public float NormalizedTime => currentTime;

    /// <summary>Seconds of one pass of the current state at its present parameters.</summary>
    public float CurrentStateLength => current?.Motion?.LengthFor(this) ?? 0f;

    public bool IsInTransition => previous is not null;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    public bool HasParameter(string name) => controller?.HasParameter(name) ?? false;

    // ---- parameters ---------------------------------------------------------------------------------

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterKind.Float, float.IsFinite(value) ? value : 0f);
    public float GetFloat(string name) => Read(name, AnimatorParameterKind.Float);

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterKind.Int, value);
    public int GetInteger(string name) => (int)MathF.Round(Read(name, AnimatorParameterKind.Int));

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterKind.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Read(name, AnimatorParameterKind.Bool) != 0f;

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 1f);
    public void ResetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 0f);
    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterKind.Trigger) != 0f;

    /// <summary>A float parameter's value for blends and speed multipliers, without reporting a missing one twice.</summary>
    internal float GetFloatQuiet(string name)
    {
        Bind();
        int i = Index(name, AnimatorParameterKind.Float);
        return i < 0 ? 0f : values[i];
    }

    private void Write(string name, AnimatorParameterKind kind, float value)
    {
        Bind();
        int i = Index(name, kind);
        if (i >= 0) values[i] = value;
    }

    private float Read(string name, AnimatorParameterKind kind)
    {
        Bind();
        int i = Index(name, kind);
        return i < 0 ? 0f : values[i];
    }

    private int Index(string name, AnimatorParameterKind kind)
    {
        if (controller is null)
        {
            if (!reportedNoController) Logging.Log.Warning($"Animator on '{Name}' has no controller; parameter \"{name}\" is ignored.");
            reportedNoController = true;
            return -1;
        }
        int i = controller.ParameterIndex(name);
        if (i < 0)
        {
            controller.ReportOnce(name, $"Animator controller '{controller.Name}' has no parameter \"{name}\" (used on '{Name}'); it is ignored.");
            return -1;
        }
        var actual = controller.Parameters[i].Kind;
        if (actual != kind)
        {
            controller.ReportOnce(name + "/" + kind, $"Parameter \"{name}\" of controller '{controller.Name}' is a {actual}, not a {kind} (used on '{Name}'); it is ignored.");
            return -1;
        }
        return i;
    }

    [NotCopied] private bool reportedNoController;

    // ---- playing ------------------------------------------------------------------------------------

    /// <summary>Jumps to a state at once (no cross-fade), at <paramref name="normalizedTime"/> into its pass.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        Bind();
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            if (controller is not null) controller.ReportOnce("state:" + stateName, $"Animator controller '{controller.Name}' has no state \"{stateName}\" (played on '{Name}').");
            return;
        }
        current = state;
        currentTime = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        previous = null;
        SamplePose();
    }

    /// <summary>Forgets the parts' rest poses and takes the present ones (after rebuilding a model).</summary>
    public void Rebind()
    {
        rig?.RestorePose();
        rig?.Rebind();
    }

    protected internal override void OnEnable()
    {
        Bind();
        if (!registered)
        {
            AnimationSystem.For(GameObject.World).Add(this);
            registered = true;
        }
    }

    protected internal override void OnDisable()
    {
        if (!registered) return;
        AnimationSystem.For(GameObject.World).Remove(this);
        registered = false;
    }

    void IAnimated.Advance(float deltaTime, bool posesEveryModel)
    {
        if (boundController != controller) Bind();
        if (current is null) return;
        float dt = deltaTime * speed;
        if (dt == 0f || !float.IsFinite(dt))
        {
            // Frozen: the pose and the state machine hold (a pose skipped while nothing drew it is written now).
            if (rig is { Stale: true } && (posesEveryModel || rig.IsReadByGame())) SamplePose();
            return;
        }
        currentTime += dt * StateRate(current);
        if (previous is not null)
        {
            previousTime += dt * StateRate(previous);
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration) previous = null;
        }
        TakeTransition();
        if (posesEveryModel || Pose.IsReadByGame()) SamplePose();
        else Pose.Stale = true;
    }

    /// <summary>Writes the pose of the current state now if frames went by without it (nothing was drawing this model).</summary>
    public void UpdatePose()
    {
        if (rig is { Stale: true } && current is not null) SamplePose();
    }

    private float StateRate(AnimatorState state)
    {
        float length = state.Motion?.LengthFor(this) ?? 1f;
        if (length <= 0f) length = 1f;
        float rate = state.Speed;
        if (state.SpeedParameter is not null) rate *= GetFloatQuiet(state.SpeedParameter);
        return rate / length;
    }

    private void TakeTransition()
    {
        var c = controller!;
        var any = c.AnyStateTransitions;
        for (int i = 0; i < any.Length; i++)
            if ((any[i].CanTransitionToSelf || any[i].To != current) && Passes(any[i])) { Begin(any[i]); return; }
        var from = c.TransitionsFrom(current!);
        for (int i = 0; i < from.Length; i++)
            if (Passes(from[i])) { Begin(from[i]); return; }
    }

    private bool Passes(AnimatorTransition t)
    {
        if (t.ExitTime is float exit && currentTime < exit) return false;
        var conditions = t.ConditionList;
        for (int i = 0; i < conditions.Count; i++)
        {
            var cond = conditions[i];
            int p = controller!.ParameterIndex(cond.Parameter);
            if (p < 0)
            {
                controller.ReportOnce(cond.Parameter, $"Animator controller '{controller.Name}' has no parameter \"{cond.Parameter}\" used by a transition to \"{t.To.Name}\".");
                return false;
            }
            float v = values[p];
            bool ok = cond.Mode switch
            {
                ConditionMode.Greater => v > cond.Threshold,
                ConditionMode.Less => v < cond.Threshold,
                ConditionMode.Equals => MathF.Round(v) == MathF.Round(cond.Threshold),
                ConditionMode.NotEqual => MathF.Round(v) != MathF.Round(cond.Threshold),
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Begin(AnimatorTransition t)
    {
        var parameters = controller!.Parameters;
        foreach (var cond in t.Conditions)
        {
            int p = controller.ParameterIndex(cond.Parameter);
            if (p >= 0 && parameters[p].Kind == AnimatorParameterKind.Trigger) values[p] = 0f;
        }
        if (t.Duration > 0f && current!.Motion is not null)
        {
            previous = current;
            previousTime = currentTime;
            fadeElapsed = 0f;
            fadeDuration = t.Duration;
        }
        else previous = null;
        current = t.To;
        currentTime = 0f;
    }

    private void SamplePose()
    {
        var pose = Pose;
        pose.BeginPose();
        if (previous is not null && fadeDuration > 0f)
        {
            float w = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
            previous.Motion?.Sample(previousTime, pose, 1f - w, this);
            current?.Motion?.Sample(currentTime, pose, w, this);
        }
        else current?.Motion?.Sample(currentTime, pose, 1f, this);
        pose.ApplyPose();
    }

    private void Bind()
    {
        if (boundController == controller)
        {
            if (controller is null) return;
            // The controller may have grown since this animator first used it.
            var count = controller.Parameters.Count;
            if (values.Length < count)
            {
                int old = values.Length;
                Array.Resize(ref values, count);
                for (int i = old; i < count; i++) values[i] = controller.Parameters[i].DefaultValue;
            }
            current ??= controller.DefaultState;
            return;
        }
        boundController = controller;
        previous = null;
        currentTime = 0f;
        if (controller is null)
        {
            values = Array.Empty<float>();
            current = null;
            return;
        }
        var parameters = controller.Parameters;
        values = new float[parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = parameters[i].DefaultValue;
        current = controller.DefaultState;
    }

    public override string ToString() => $"Animator on '{Name}'";
}
