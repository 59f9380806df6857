using System.Collections;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts;

/// <summary>
/// Starts the music once per run and keeps its object at the camera. It outlives scene changes; the music
/// itself plays from the audio manager of each scene, so when a new scene's manager appears with sound on
/// and the music silent, it is started there.
/// </summary>
public sealed class BackgroundMusic : Component
{
    public const string MAIN_CAMERA_TAG = "MainCamera";
    private const int CAMERA_SEARCH_INTERVAL_FRAMES = 30;

    [ResetPerRun]
    private static BackgroundMusic? current;

    /// <summary>The one of the running world; a removed one, or one of a world no longer running, counts as none.</summary>
    public static BackgroundMusic? instance => SceneServices.Current(current);

    [NotCopied] private Transform? mainCamera;
    [NotCopied] private int nextCameraSearchFrame;

    protected override void Start()
    {
        if (instance is null)
        {
            current = this;
            if (Transform.Parent is not null) Transform.SetParent(null);
            GameObject.KeepAcrossLoads();
            StartRoutine(PlayBackgroundMusic());
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
    }

    private IEnumerator PlayBackgroundMusic()
    {
        AudioManager? served = null;
        while (true)
        {
            yield return Wait.Until(() => AudioManager.instance is { } manager && manager != served);
            served = AudioManager.instance!;
            if (served.isSoundActivated && !served.IsPlaying(AudioManager.BACKGROUND_MUSIC)) served.Play(AudioManager.BACKGROUND_MUSIC);
        }
    }

    protected override void Update()
    {
        var camera = MainCamera();
        if (camera is not null) Transform.Position = camera.Position;
    }

    private Transform? MainCamera()
    {
        if (mainCamera.IsAlive() && mainCamera.GameObject.ActiveInHierarchy) return mainCamera;
        mainCamera = null;
        if (Time.FrameCount < nextCameraSearchFrame) return null;
        nextCameraSearchFrame = Time.FrameCount + CAMERA_SEARCH_INTERVAL_FRAMES;
        var objects = GameObject.World.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Tag == MAIN_CAMERA_TAG && go.ActiveInHierarchy && go.IsAlive()) return mainCamera = go.Transform;
        }
        return null;
    }
}
