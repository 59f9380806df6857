namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>An overlay panel that is shown and hidden by activating and deactivating its object.</summary>
public abstract class UIShowable<T> : UIInstance<T> where T : UIShowable<T>
{
    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);
}
