namespace Rerodazuvev.Engine.Animation;

/// <summary>One state of an animator controller: what it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion? motion, int index)
    {
        Name = name;
        Motion = motion;
        Index = index;
    }

    public string Name { get; }
    public Motion? Motion { get; }
    internal int Index { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that further multiplies the speed ("VictorySpeed", say), or none.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Multiplies the state's speed by the value of a float parameter.</summary>
    public AnimatorState SpeedBy(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }

    public AnimatorState WithSpeed(float speed)
    {
        Speed = speed;
        return this;
    }
}
