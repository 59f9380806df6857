namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>An object's clip player: the boat's out-and-back trip ("BoatLoop"), a speech bubble's pop-up.</summary>
public interface IClipAnimation
{
    void Play();
    void Stop();
    /// <summary>Puts the current clip back to its first frame.</summary>
    void Rewind();
    /// <summary>Length in seconds of the named clip, or 0 when there is none.</summary>
    float GetClipLength(string clipName);
}
