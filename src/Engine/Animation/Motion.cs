namespace Rerodazuvev.Engine.Animation;

/// <summary>What an animator state plays: one clip, or a blend of clips chosen by a parameter.</summary>
public abstract class Motion
{
    /// <summary>Seconds of one pass at the parameters given (a blend weighs its clips' lengths).</summary>
    internal abstract float LengthFor(Animator? animator);

    internal abstract bool IsLooping { get; }

    /// <summary>Adds this motion's offsets at <paramref name="normalizedTime"/> (0 start, 1 end of one pass).</summary>
    internal abstract void Sample(float normalizedTime, PoseRig pose, float weight, Animator? animator);

    internal abstract void CollectClips(List<AnimationClip> into);
}
