namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>The keeper's stock as the HUD's counters read it: how much of each resource is held.</summary>
public interface IInventory
{
    int GetResourceAmmount(ResourceType resourceType);
}
