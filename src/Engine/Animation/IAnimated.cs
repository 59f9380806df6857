namespace Rerodazuvev.Engine.Animation;

/// <summary>A component the animation system advances once per frame.</summary>
internal interface IAnimated
{
    /// <summary>One frame on: <paramref name="posesEveryModel"/> false lets a model nobody reads skip writing its pose.</summary>
    void Advance(float deltaTime, bool posesEveryModel);
}
