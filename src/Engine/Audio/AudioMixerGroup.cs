namespace Rerodazuvev.Engine.Audio;

/// <summary>A shared output for several sources: its volume and mute apply to all of them (and to its sub-groups).</summary>
public sealed class AudioMixerGroup
{
    private float volume = 1f;

    public AudioMixerGroup(string name, AudioMixerGroup? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear gain from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Mute { get; set; }

    /// <summary>The gain this group and its parents give: 0 when any of them is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            float v = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                if (g.Mute) return 0f;
                v *= g.volume;
            }
            return v;
        }
    }

    public override string ToString() => Name;
}
