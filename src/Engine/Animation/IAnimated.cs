namespace Rerodazuvev.Engine.Animation;

/// <summary>A component the animation system advances once per frame.</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
