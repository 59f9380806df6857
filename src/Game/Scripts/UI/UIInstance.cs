using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>Base of overlay components that the rest of the game reaches through <see cref="instance"/>.</summary>
public abstract class UIInstance<T> : Component where T : UIInstance<T>
{
    [ResetPerRun]
    private static T? current;

    /// <summary>The last one created in the running scene; none once it has been destroyed.</summary>
    public static T? instance => SceneServices.Current(current);

    protected override void Awake() => current = (T)this;
}
