using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Content.Demo;

/// <summary>Sends its agent to the ground point under a click (clicks on the UI are left to the UI).</summary>
public sealed class ClickToWalk : Component
{
    private NavMeshAgent? agent;

    protected override void Start() => agent = GetComponent<NavMeshAgent>();

    protected override void Update()
    {
        if (!GameInput.PointerDown || agent is null || EventSystem.IsPointerOverUI()) return;
        var camera = Camera.Main;
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(GameInput.PointerPosition);
        if (Physics.Raycast(ray, out var hit, 200f, LayerMask.GetMask("Walkable"), TriggerInteraction.Ignore))
            agent.SetDestination(hit.Point);
    }
}
