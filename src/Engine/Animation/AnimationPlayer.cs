using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Plays single clips on this object's model: a default clip (started when the component starts if
/// <see cref="PlayOnStart"/>), or any clip of <see cref="Clips"/> by name. A clip that does not loop stops at its
/// end and holds its last pose; <see cref="Stop"/> puts the model back at rest.
/// </summary>
public sealed class AnimationPlayer : Component, IAnimated
{
    private List<AnimationClip> clips = new();
    private AnimationClip? defaultClip;
    private bool playOnStart = true;
    private float speed = 1f;

    [NotCopied] private PoseRig? rig;
    [NotCopied] private AnimationClip? currentClip;
    [NotCopied] private float time;
    [NotCopied] private bool playing;
    [NotCopied] private bool registered;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The clip <see cref="Play()"/> starts; setting it also adds it to <see cref="Clips"/>.</summary>
    public AnimationClip? DefaultClip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null && !clips.Contains(value)) clips.Add(value);
        }
    }

    /// <summary>Whether the default clip starts by itself when the component starts (true unless set otherwise).</summary>
    public bool PlayOnStart { get => playOnStart; set => playOnStart = value; }

    /// <summary>Playback speed; 0 holds the pose.</summary>
    public float Speed { get => speed; set => speed = float.IsFinite(value) ? value : 0f; }

    public bool IsPlaying => playing;
    public AnimationClip? CurrentClip => currentClip;

    /// <summary>Seconds into the current clip.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (currentClip is not null) SamplePose();
        }
    }

    /// <summary>The parts the clips move.</summary>
    public PoseRig Pose => rig ??= new PoseRig(Transform);

    /// <summary>Receives float channels the clips drive (opacity ...): channel name and value.</summary>
    public Action<string, float>? FloatOutput
    {
        get => Pose.FloatOutput;
        set => Pose.FloatOutput = value;
    }

    /// <summary>Raised when a clip that does not loop reaches its end.</summary>
    public event Action<AnimationClip>? Finished;

    public AnimationPlayer AddClip(AnimationClip clip, bool asDefault = false)
    {
        if (!clips.Contains(clip)) clips.Add(clip);
        if (asDefault || defaultClip is null) defaultClip = clip;
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in clips) if (c.Name == name) return c;
        return null;
    }

    public bool IsPlayingClip(string name) => playing && currentClip?.Name == name;

    /// <summary>Starts the default clip from its beginning (a looping clip already playing goes on).</summary>
    public bool Play() => defaultClip is not null && Begin(defaultClip);

    /// <summary>Starts the named clip from its beginning (the same looping clip already playing goes on).</summary>
    public bool Play(string clipName)
    {
        var clip = GetClip(clipName);
        if (clip is null)
        {
            Logging.Log.Warning($"AnimationPlayer on '{Name}' has no clip \"{clipName}\".");
            return false;
        }
        return Begin(clip);
    }

    /// <summary>Stops playing and puts the model back at its rest pose.</summary>
    public void Stop()
    {
        playing = false;
        time = 0f;
        rig?.RestorePose();
    }

    /// <summary>Back to the beginning of the current clip, keeping it playing or stopped.</summary>
    public void Rewind()
    {
        time = 0f;
        if (playing) SamplePose();
    }

    private bool Begin(AnimationClip clip)
    {
        // A one-pass clip asked again restarts, so a trip replayed on the frame it would end is not lost.
        if (playing && currentClip == clip && clip.Loop) return true;
        if (currentClip != clip) rig?.RestorePose();
        currentClip = clip;
        time = 0f;
        playing = true;
        SamplePose();
        return true;
    }

    protected internal override void OnEnable()
    {
        if (registered) return;
        AnimationSystem.For(GameObject.World).Add(this);
        registered = true;
    }

    protected internal override void Start()
    {
        if (playOnStart && defaultClip is not null && !playing) Begin(defaultClip);
    }

    protected internal override void OnDisable()
    {
        if (!registered) return;
        AnimationSystem.For(GameObject.World).Remove(this);
        registered = false;
    }

    void IAnimated.Advance(float deltaTime, bool posesEveryModel)
    {
        if (!playing || currentClip is null)
        {
            CatchUpPose(posesEveryModel);
            return;
        }
        float dt = deltaTime * speed;
        if (dt == 0f || !float.IsFinite(dt))
        {
            CatchUpPose(posesEveryModel);
            return;
        }
        time += dt;
        var clip = currentClip;
        bool ended = false;
        if (clip.Loop) time %= clip.Length;
        else if (time >= clip.Length)
        {
            time = clip.Length;
            ended = true;
        }
        if (posesEveryModel || Pose.IsReadByGame()) SamplePose();
        else Pose.Stale = true;
        if (ended)
        {
            playing = false;
            Finished?.Invoke(clip);
        }
    }

    /// <summary>Writes the pose of the current clip now if frames went by without it (nothing was drawing this model).</summary>
    public void UpdatePose()
    {
        if (rig is { Stale: true } && currentClip is not null) SamplePose();
    }

    private void CatchUpPose(bool posesEveryModel)
    {
        if (rig is { Stale: true } && (posesEveryModel || rig.IsReadByGame())) UpdatePose();
    }

    private void SamplePose()
    {
        var pose = Pose;
        pose.BeginPose();
        currentClip!.Sample(time / currentClip.Length, pose, 1f, null);
        pose.ApplyPose();
    }

    public override string ToString() => $"AnimationPlayer on '{Name}'";
}
