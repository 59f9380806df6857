namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The keeper's worn skin and accessories.</summary>
public interface IPlayerSkins
{
    /// <summary>Begins putting on the stored skin and accessories.</summary>
    void StartWearing();
    /// <summary>Hides the worn accessory of every slot (head, face, body).</summary>
    void HideAllAccesories();
}
