using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// Tilts a world-space sign (a price or lock sign over a plot) to the camera's pitch, so it faces the player.
/// Its yaw stays at the world's orientation: minus the parent rotation's raw y component, read as degrees, is
/// within one degree of zero.
/// </summary>
public sealed class CanvasCameraRotator : Component
{
    public const string MAIN_CAMERA_NAME = "Main Camera";

    /// <summary>The main camera; found by its name when not set.</summary>
    public Transform? mainCamera;
    public bool isReady;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>() ?? GetComponentInChildren<Canvas>(includeInactive: true);
        if (canvas is not null) canvas.RenderMode = CanvasRenderMode.WorldSpace;
        if (!mainCamera.IsAlive()) mainCamera = GameObject.World.FindObjectByName(MAIN_CAMERA_NAME)?.Transform;
        isReady = true;
    }

    protected override void Update()
    {
        if (!isReady || !mainCamera.IsAlive()) return;
        float pitch = MathUtil.ToEuler(mainCamera.Rotation).X;
        pitch = ((pitch % 360f) + 360f) % 360f;
        var parentRotation = Transform.Parent?.Rotation ?? Quaternion.Identity;
        // A turned sign has its parts lit and placed again: only when the camera's pitch or the parent changed.
        if (applied && pitch == appliedPitch && parentRotation == appliedParentRotation) return;
        applied = true;
        appliedPitch = pitch;
        appliedParentRotation = parentRotation;
        Transform.Rotation = MathUtil.Euler(pitch, -parentRotation.Y, 0f);
    }

    [NotCopied] private bool applied;
    [NotCopied] private float appliedPitch;
    [NotCopied] private Quaternion appliedParentRotation;
}
