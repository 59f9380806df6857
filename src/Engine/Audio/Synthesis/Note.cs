namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>One note of a sound: when it starts, how long it is held, its pitch and loudness.</summary>
public readonly record struct Note(float Start, float Duration, float Frequency, float Volume = 1f);
