/*
 * Counts the "Player" colliders inside the trigger and derives the lit state from that count, so
 * with two inside, one leaving keeps the pad lit.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Content.Demo;

/// <summary>A floor pad that glows while a "Player" body stands on it.</summary>
public sealed class LightUpPad : Component
{
    public WorldText? Label;
    private MeshRenderer? look;
    private int bodiesOn;

    public bool IsLit => bodiesOn > 0;

    protected override void Start() => look = GetComponent<MeshRenderer>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != LayerMask.NameToLayer("Player")) return;
        bodiesOn++;
        Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != LayerMask.NameToLayer("Player")) return;
        // The clamp absorbs an exit whose enter was not counted; at -1, the next arrival would
        // only reach 0 and stay unlit.
        bodiesOn = Math.Max(0, bodiesOn - 1);
        Show();
    }

    private void Show()
    {
        if (look is not null) look.Material = Materials.Get(IsLit ? "Yellow" : "Stone");
        if (Label is not null) Label.Text = IsLit ? "Lit!" : "Step on me";
    }
}
