namespace Rerodazuvev.Engine.Rendering;

/// <summary>The particle effects the game shows.</summary>
public enum ParticleKind
{
    /// <summary>A burst of soft grey-white puffs that swell and fade (an animal vanishing).</summary>
    SmokePuff,
    /// <summary>Little yellow stars circling and rising above a sleeping animal.</summary>
    SleepStars,
    /// <summary>White streaks left behind a fast-moving keeper.</summary>
    SpeedTrail,
    /// <summary>Bright paper squares thrown up and tumbling down (a celebration).</summary>
    Confetti,
}
