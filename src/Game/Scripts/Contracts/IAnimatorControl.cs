namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>A model's animation controller as walkers drive it: a float parameter ("velocity") and the playback speed.</summary>
public interface IAnimatorControl
{
    float Speed { get; set; }
    void SetFloat(string name, float value);
}
