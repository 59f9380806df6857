using System.Numerics;
using Rerodazuvev.Engine.Animation;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The pop-up of a visitor's speech bubble: playing shows the bubble's face, turned towards the main camera,
/// pops it in and out with the "BubblePop" clip and hides it again at the clip's end. Between pop-ups it costs
/// one test a frame. While shown it is kept clear of its neighbours' bubbles by <see cref="BubbleStack"/>.
/// </summary>
public sealed class SpeechBubble : Component, IClipAnimation
{
    public const string ClipName = "BubblePop";
    public const string FaceName = "Face";
    public const float Length = 2.4f;

    /// <summary>The part that is shown, turned and scaled.</summary>
    [Required] public GameObject face = null!;

    /// <summary>The bubble's width and height at full size, in world units, for keeping neighbours apart.</summary>
    public Vector2 Size = Vector2.One;

    [NotCopied] private AnimationPlayer? player;
    [NotCopied] private Transform? camera;
    [NotCopied] private Vector3 restLocalPosition;
    [NotCopied] private bool restKnown;

    private static readonly Lazy<AnimationClip> pop = new(() => new AnimationClip(ClipName, Length, false, Pop));

    public static AnimationClip PopClip => pop.Value;

    public bool IsShown => face.ActiveSelf;

    private AnimationPlayer? Player => player.IsAlive() ? player : player = GetComponent<AnimationPlayer>();

    // The pop's part is looked up once the bubble is in the scene, so a visitor's first pop-up in the middle of
    // play allocates nothing.
    protected override void Start()
    {
        if (face.IsAlive()) Player?.Pose.HasPart(FaceName);
    }

    public void Play()
    {
        if (!face.ActiveSelf) face.SetActive(true);
        if (!camera.IsAlive()) camera = Camera.Main?.Transform;
        if (!restKnown)
        {
            restLocalPosition = Transform.LocalPosition;
            restKnown = true;
        }
        BubbleStack.Add(this);
        Player?.Play(ClipName);
        FaceCamera();
    }

    public void Stop() => Player?.Stop();

    public void Rewind() => Player?.Rewind();

    public float GetClipLength(string clipName) => clipName == ClipName ? Length : 0f;

    protected override void LateUpdate()
    {
        if (face is null || !face.ActiveSelf) return;
        var p = Player;
        if (p is null || !p.IsPlaying)
        {
            face.SetActive(false);
            Leave();
            return;
        }
        BubbleStack.LayOut(camera.IsAlive() ? camera.GameObject.GetComponent<Camera>() : null);
        FaceCamera();
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    /// <summary>Back over the visitor's head, where the bubble stands when no neighbour is in the way.</summary>
    internal void ReturnToRest()
    {
        if (restKnown) Transform.LocalPosition = restLocalPosition;
    }

    private void Leave()
    {
        BubbleStack.Remove(this);
        ReturnToRest();
    }

    private void FaceCamera()
    {
        if (camera.IsAlive()) face.Transform.Rotation = camera.Rotation;
    }

    /// <summary>Grows past full size and settles, holds, then shrinks away in the last fifth of a second.</summary>
    private static void Pop(float t, PoseRig pose)
    {
        float s;
        if (t < 0.18f) s = 1.15f * ProceduralClips.SmoothStep(t / 0.18f);
        else if (t < 0.3f) s = 1.15f - 0.15f * ProceduralClips.SmoothStep((t - 0.18f) / 0.12f);
        else if (t < Length - 0.2f) s = 1f;
        else s = 1f - ProceduralClips.SmoothStep((t - (Length - 0.2f)) / 0.2f);
        pose.Scale(FaceName, MathF.Max(s, 0.001f));
    }
}
