namespace Rerodazuvev.Engine.Tweens;

public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops go there and back: odd loops play backwards.</summary>
    Yoyo,
}
