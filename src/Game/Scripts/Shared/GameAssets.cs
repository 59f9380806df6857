using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>Loads an art asset by path (for example "AnimalSprites/lion"); none while no loader is installed.</summary>
public static class GameAssets
{
    [ProcessWide("given once at set-up")]
    public static Func<string, object?>? Loader { get; set; }

    public static object? Load(string path) => Loader?.Invoke(path);
}
