namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// A named, timed movement of a model's parts, written as code (<see cref="ClipBody"/>). Clips are shared
/// assets: many players may play the same clip at once.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly ClipBody body;

    public AnimationClip(string name, float length, bool loop, ClipBody body)
    {
        Name = name;
        Length = float.IsFinite(length) && length > 0f ? length : 1f / 60f;
        Loop = loop;
        this.body = body;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at playback speed 1.</summary>
    public float Length { get; }

    /// <summary>The clip's average duration at normal speed; a procedural clip always takes its length.</summary>
    public float AverageDuration => Length;

    public bool Loop { get; }

    /// <summary>Adds the clip's offsets at <paramref name="time"/> seconds (clamped to the clip).</summary>
    public void Evaluate(float time, PoseRig pose) => body(Math.Clamp(time, 0f, Length), pose);

    internal override float LengthFor(Animator? animator) => Length;

    internal override bool IsLooping => Loop;

    internal override void Sample(float normalizedTime, PoseRig pose, float weight, Animator? animator)
    {
        if (weight <= 0f) return;
        float n = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        pose.Weight = weight;
        body(n * Length, pose);
        pose.Weight = 1f;
    }

    internal override void CollectClips(List<AnimationClip> into)
    {
        if (!into.Contains(this)) into.Add(this);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loops" : "")})";
}
