using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The look of a plot for sale (a dashed outline). While it shows, the plot's slab is hidden and its floor is
/// no walkable ground for the navigation mesh, so an offered plot does not make its own neighbours reachable;
/// the platform hides it on purchase, which brings the slab and the ground. The solid floor stays, so the keeper
/// can stand on the plot to pay for it.
/// </summary>
public sealed class PlotPlaceholder : Component
{
    public NavigationSource? ground;
    public GameObject? slab;

    protected override void OnEnable() => ShowBought(false);

    protected override void OnDisable() => ShowBought(true);

    private void ShowBought(bool bought)
    {
        if (ground.IsAlive()) ground.Enabled = bought;
        if (slab.IsAlive()) slab.SetActive(bought);
    }
}
