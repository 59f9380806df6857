using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;

namespace Rerodazuvev.Engine.Scenes;

/// <summary>
/// Loads scenes from the build list. A load asked for during a frame happens at the start of the next
/// frame: objects not kept across loads are destroyed, the new scene is built and awakened, then
/// <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    private static SceneManager? current;
    private readonly World world;
    private int? pending;

    public SceneManager(World world, SceneBuildList buildList)
    {
        this.world = world;
        BuildList = buildList;
    }

    public static SceneManager? Current { get => current; internal set => current = value; }

    public SceneBuildList BuildList { get; }

    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene => world.ActiveScene;
    public int ActiveSceneIndex => world.ActiveScene.BuildIndex;
    public bool IsLoadPending => pending.HasValue;

    /// <summary>Asks for the scene at <paramref name="buildIndex"/>; it loads at the next frame start.</summary>
    public static void LoadScene(int buildIndex) => Current?.RequestLoad(buildIndex);

    /// <summary>Asks for the scene named <paramref name="name"/>; it loads at the next frame start.</summary>
    public static void LoadScene(string name) => Current?.RequestLoad(name);

    public static int GetActiveSceneIndex() => Current?.ActiveSceneIndex ?? 0;

    public void RequestLoad(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
        {
            Log.Error($"No scene at build index {buildIndex}.");
            return;
        }
        pending = buildIndex;
    }

    public void RequestLoad(string name)
    {
        if (!BuildList.TryGetIndex(name, out int index))
        {
            Log.Error($"No scene named '{name}' in the build list.");
            return;
        }
        pending = index;
    }

    /// <summary>Frame step 3: performs a load asked for during the last frame.</summary>
    internal void ProcessPending()
    {
        if (pending is not int index) return;
        pending = null;
        LoadNow(index);
    }

    /// <summary>Replaces the current scene at once (the host's first scene, and pending loads).</summary>
    public void LoadNow(int index)
    {
        world.UnloadSceneObjects();
        var scene = new Scene(index, BuildList.NameOf(index));
        world.ActiveScene = scene;
        world.BeginBatch();
        try { BuildList.BuilderOf(index)(world); }
        finally { world.EndBatch(); }
        SceneLoaded?.Invoke(scene);
    }
}
