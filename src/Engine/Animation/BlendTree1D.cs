/*
 * Blends neighbouring clips by the value of one float parameter. Weights picks the pair and its
 * share, and both LengthFor and Sample call it, so the pass length and the pose follow the same
 * parameter value. The list must stay sorted, since that search relies on ascending thresholds.
 */
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Clips placed along one float parameter (idle at 0, walk at 1.5, run at 5 on "velocity"): the two clips around
/// the parameter's value play together, weighted by distance, in step with each other.
/// </summary>
public sealed class BlendTree1D : Motion
{
    private readonly List<(float Threshold, AnimationClip Clip)> children = new();
    private bool warnedEmpty;

    public BlendTree1D(string parameter) => Parameter = parameter;

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => children;

    /// <summary>Adds a clip at a parameter value; children are kept sorted by threshold.</summary>
    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        // Inserting before the first greater threshold puts equal thresholds in the order they
        // were added.
        int at = children.FindIndex(c => c.Threshold > threshold);
        if (at < 0) children.Add((threshold, clip));
        else children.Insert(at, (threshold, clip));
        return this;
    }

    /// <summary>
    /// With one child, or a value at or beyond either end, a equals b and wb is 0, so one clip gets
    /// the full weight. Callers must handle an empty list first, because index 0 is returned for it
    /// too.
    /// </summary>
    private void Weights(Animator? animator, out int a, out int b, out float wb)
    {
        a = b = 0;
        wb = 0f;
        if (children.Count <= 1) return;
        float v = animator?.GetFloatQuiet(Parameter) ?? 0f;
        if (v <= children[0].Threshold) return;
        int last = children.Count - 1;
        if (v >= children[last].Threshold) { a = b = last; return; }
        for (int i = 0; i < last; i++)
        {
            float lo = children[i].Threshold, hi = children[i + 1].Threshold;
            if (v >= lo && v <= hi)
            {
                a = i; b = i + 1;
                // With thresholds 1.5 and 5, a value of 2.9 gives 1.4 / 3.5 = 0.4 for the upper
                // clip and leaves 0.6 for the lower.
                wb = hi > lo ? (v - lo) / (hi - lo) : 1f;
                return;
            }
        }
    }

    internal override float LengthFor(Animator? animator)
    {
        if (children.Count == 0) return 1f;
        Weights(animator, out int a, out int b, out float wb);
        // The animator divides its rate by this length, so clips of 1 s and 0.6 s at wb 0.4 share
        // a pass of 0.84 s.
        return children[a].Clip.Length * (1f - wb) + children[b].Clip.Length * wb;
    }

    internal override bool IsLooping => true;

    internal override void Sample(float normalizedTime, PoseRig pose, float weight, Animator? animator)
    {
        if (children.Count == 0)
        {
            if (!warnedEmpty) Log.Warning($"Blend on \"{Parameter}\" has no clips.");
            warnedEmpty = true;
            return;
        }
        Weights(animator, out int a, out int b, out float wb);
        children[a].Clip.Sample(normalizedTime, pose, weight * (1f - wb), animator);
        if (b != a) children[b].Clip.Sample(normalizedTime, pose, weight * wb, animator);
    }

    internal override void CollectClips(List<AnimationClip> into)
    {
        foreach (var c in children) c.Clip.CollectClips(into);
    }
}
