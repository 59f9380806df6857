namespace Rerodazuvev.Engine.UI;

/// <summary>Stacks its children top to bottom in sibling order.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => true;
}
