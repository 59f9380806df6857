using System.Numerics;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Ready-made clips for models built of primitives. Each clip moves the named parts as offsets on top of their
/// rest pose and ends where a one-pass clip should (the pop at full size, the boat back at its start).
/// Locomotion cycles play faster with the animator's speed.
/// </summary>
public static class ProceduralClips
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Standing still: a slow breath through the body, a small nod and a lazy tail.</summary>
    public static AnimationClip Idle(BodyParts parts, float length = 3f, float breath = 0.03f, string name = "Idle")
        => new(name, length, true, (t, pose) =>
        {
            float u = t / length;
            float s = 0.5f - 0.5f * MathF.Cos(Tau * u);
            if (parts.Body is { } body) pose.Scale(body, new Vector3(1f + breath * 0.5f * s, 1f + breath * s, 1f + breath * 0.5f * s));
            if (parts.Head is { } head) pose.Rotate(head, MathUtil.Euler(3f * MathF.Sin(Tau * u), 0f, 0f));
            if (parts.Tail is { } tail) pose.Rotate(tail, MathUtil.Euler(0f, 10f * MathF.Sin(Tau * u), 0f));
        });

    /// <summary>A walking cycle of two steps: legs swing in opposite pairs, arms against them, the body bobs.</summary>
    public static AnimationClip Walk(BodyParts parts, float length = 0.9f, float swingDegrees = 25f, float bob = 0.04f, string name = "Walk")
        => Gait(name, parts, length, swingDegrees, bob, leanDegrees: 0f);

    /// <summary>A faster, wider cycle with the body leaning into it.</summary>
    public static AnimationClip Run(BodyParts parts, float length = 0.55f, float swingDegrees = 45f, float bob = 0.1f, float leanDegrees = 8f, string name = "Run")
        => Gait(name, parts, length, swingDegrees, bob, leanDegrees);

    private static AnimationClip Gait(string name, BodyParts parts, float length, float swing, float bob, float leanDegrees)
        => new(name, length, true, (t, pose) =>
        {
            float phase = Tau * t / length;
            SwingLimbs(pose, parts.LeftLegs, parts.LimbPivot, swing, phase, 0f);
            SwingLimbs(pose, parts.RightLegs, parts.LimbPivot, swing, phase, MathF.PI);
            SwingLimbs(pose, parts.LeftArms, parts.LimbPivot, -0.8f * swing, phase, 0f);
            SwingLimbs(pose, parts.RightArms, parts.LimbPivot, -0.8f * swing, phase, MathF.PI);
            // Two steps per cycle: the body rises twice, starting from rest.
            float lift = bob * (0.5f - 0.5f * MathF.Cos(2f * phase));
            pose.Translate(parts.Body ?? parts.Root, new Vector3(0f, lift, 0f));
            if (leanDegrees != 0f && parts.Body is { } body) pose.Rotate(body, MathUtil.Euler(leanDegrees, 0f, 0f));
            if (parts.Head is { } head) pose.Rotate(head, MathUtil.Euler(-4f * MathF.Sin(2f * phase), 0f, 0f));
            if (parts.Tail is { } tail) pose.Rotate(tail, MathUtil.Euler(0f, 15f * MathF.Sin(phase), 0f));
        });

    // Legs of one side alternate front and back, so a quadruped moves its diagonal pairs together.
    private static void SwingLimbs(PoseRig pose, string[] limbs, Vector3 pivot, float swing, float phase, float sideOffset)
    {
        for (int i = 0; i < limbs.Length; i++)
        {
            float offset = sideOffset + (i % 2 == 0 ? 0f : MathF.PI);
            float angle = swing * MathF.Sin(phase + offset);
            pose.RotateAround(limbs[i], MathUtil.Euler(angle, 0f, 0f), pivot);
        }
    }

    /// <summary>
    /// Lies down on the side and stays there (one pass). The default name holds "death", which is how the game
    /// recognises its sleep clip. <paramref name="lift"/> raises the lying model so its side rests on the ground.
    /// </summary>
    public static AnimationClip SleepPose(BodyParts parts, float length = 0.8f, float lieDegrees = 90f, float lift = 0f, string name = "SleepDeath")
        => new(name, length, false, (t, pose) =>
        {
            float k = SmoothStep(t / length);
            pose.Rotate(parts.Root, MathUtil.Euler(0f, 0f, lieDegrees * k));
            if (lift != 0f) pose.Translate(parts.Root, new Vector3(0f, lift * k, 0f));
            foreach (var leg in parts.LeftLegs) pose.RotateAround(leg, MathUtil.Euler(20f * k, 0f, 0f), parts.LimbPivot);
            foreach (var leg in parts.RightLegs) pose.RotateAround(leg, MathUtil.Euler(-20f * k, 0f, 0f), parts.LimbPivot);
            if (parts.Head is { } head) pose.Rotate(head, MathUtil.Euler(15f * k, 0f, 0f));
        });

    /// <summary>A cheer: hops with the arms thrown up, back to rest at the end (one pass).</summary>
    public static AnimationClip Victory(BodyParts parts, float length = 1.7f, float jumpHeight = 0.5f, int jumps = 2, string name = "Victory")
        => new(name, length, false, (t, pose) =>
        {
            float u = t / length;
            float hop = jumpHeight * MathF.Abs(MathF.Sin(MathF.PI * Math.Max(1, jumps) * u));
            pose.Translate(parts.Root, new Vector3(0f, u >= 1f ? 0f : hop, 0f));
            // Arms go up quickly, stay up, and come down in the last fifth.
            float raise = SmoothStep(u / 0.15f) * (1f - SmoothStep((u - 0.8f) / 0.2f));
            foreach (var arm in parts.LeftArms) pose.RotateAround(arm, MathUtil.Euler(0f, 0f, -160f * raise), parts.LimbPivot);
            foreach (var arm in parts.RightArms) pose.RotateAround(arm, MathUtil.Euler(0f, 0f, 160f * raise), parts.LimbPivot);
            if (parts.Head is { } head) pose.Rotate(head, MathUtil.Euler(-15f * raise, 0f, 0f));
        });

    /// <summary>
    /// A trip out along <paramref name="offset"/> and back, easing at both ends and turning round at the far end
    /// and again on arrival, so the clip ends exactly where and how it started (one pass).
    /// </summary>
    public static AnimationClip BoatLoop(Vector3 offset, float length, string part = "", bool turnAround = true, float rockDegrees = 2f, string name = "BoatLoop")
        => new(name, length, false, (t, pose) =>
        {
            float u = t / length;
            if (u >= 1f) return; // at rest
            float away = 0.5f - 0.5f * MathF.Cos(Tau * u);
            pose.Translate(part, offset * away);
            float yaw = 0f;
            if (turnAround) yaw = 180f * SmoothStep((u - 0.4f) / 0.2f) + 180f * SmoothStep((u - 0.9f) / 0.1f);
            float rock = rockDegrees * MathF.Sin(Tau * 3f * u) * MathF.Sin(MathF.PI * u);
            pose.Rotate(part, MathUtil.Euler(0f, yaw % 360f, rock));
        });

    /// <summary>
    /// A helicopter's take-off: the rotors spin up, the craft rises faster and faster, noses down and moves off
    /// forward. It ends in the air (one pass).
    /// </summary>
    public static AnimationClip TakeOff(string[] rotors, float length = 2.5f, float rise = 12f, float forward = 4f, float tiltDegrees = 12f,
        float rotorDegreesPerSecond = 1440f, string part = "", string name = "TakeOff")
        => new(name, length, false, (t, pose) =>
        {
            float u = t / length;
            pose.Translate(part, new Vector3(0f, rise * u * u, forward * u * u * u));
            pose.Rotate(part, MathUtil.Euler(tiltDegrees * SmoothStep(u / 0.5f), 0f, 0f));
            // Spin-up over the first half second: angle is the integral of a ramped speed.
            const float ramp = 0.5f;
            float turned = t < ramp ? rotorDegreesPerSecond * t * t / (2f * ramp) : rotorDegreesPerSecond * (t - ramp / 2f);
            foreach (var rotor in rotors) pose.Rotate(rotor, MathUtil.Euler(0f, turned % 360f, 0f));
        });

    /// <summary>A steady turn about an axis of the part's own (rotors, coins, signs), looping.</summary>
    public static AnimationClip Spin(string part, float degreesPerSecond, Vector3 axis, string name = "Spin")
    {
        var a = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitY;
        float length = degreesPerSecond != 0f ? 360f / MathF.Abs(degreesPerSecond) : 1f;
        return new AnimationClip(name, length, true, (t, pose) =>
            pose.Rotate(part, Quaternion.CreateFromAxisAngle(a, MathF.Sign(degreesPerSecond) * Tau * t / length)));
    }

    /// <summary>
    /// A pop into view: scale grows from 0 past full size and settles at exactly 1 (a bought floor, a speech bubble).
    /// </summary>
    public static AnimationClip FloorUnlock(string part = "", float length = 0.6f, float overshoot = 1.15f, string name = "FloorUnlock")
        => new(name, length, false, (t, pose) =>
        {
            float u = t / length;
            float s;
            if (u >= 1f) s = 1f;
            else if (u < 0.6f)
            {
                float k = 1f - u / 0.6f;
                s = overshoot * (1f - k * k * k);
            }
            else s = overshoot + (1f - overshoot) * SmoothStep((u - 0.6f) / 0.4f);
            pose.Scale(part, s);
        });

    /// <summary>
    /// A fade of an opacity from 0 to 1 (<paramref name="fadeIn"/>) or from 1 to 0 (one pass). The value goes to
    /// <paramref name="setAlpha"/> when given, and always to the player's float channel <paramref name="channel"/>.
    /// </summary>
    public static AnimationClip Fade(bool fadeIn, float length = 0.5f, Action<float>? setAlpha = null, string channel = "alpha", string? name = null)
        => new(name ?? (fadeIn ? "FadeIn" : "FadeOut"), length, false, (t, pose) =>
        {
            float k = SmoothStep(t / length);
            float alpha = fadeIn ? k : 1f - k;
            setAlpha?.Invoke(alpha);
            pose.SetFloat(channel, alpha);
        });

    /// <summary>0 below 0, 1 above 1, an S-curve between.</summary>
    public static float SmoothStep(float x)
    {
        if (x <= 0f) return 0f;
        if (x >= 1f) return 1f;
        return x * x * (3f - 2f * x);
    }
}
