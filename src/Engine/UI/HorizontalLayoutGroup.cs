namespace Rerodazuvev.Engine.UI;

/// <summary>Lines its children up left to right in sibling order.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => false;
}
