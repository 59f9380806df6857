namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour and, optionally, a picture from the <see cref="PictureLibrary"/> spread over it.
/// Materials are shared assets: every renderer that holds the same one changes with it. The name is part of
/// the look's meaning (game code reads it, for example to find a hair colour), so keep names stable.
/// </summary>
public sealed class Material
{
    private Color color;
    private string? picture;

    public Material(string name, Color color, string? picture = null)
    {
        Name = name;
        this.color = color;
        this.picture = picture;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; Version++; } }
    }

    /// <summary>Path of a picture in the <see cref="PictureLibrary"/>, or null for a plain colour.</summary>
    public string? Picture
    {
        get => picture;
        set { if (picture != value) { picture = value; Version++; } }
    }

    /// <summary>Bumped on every change, so renderers know when to refresh what they cached.</summary>
    public int Version { get; private set; }

    /// <summary>A new material with the same look under another name.</summary>
    public Material Copy(string name) => new(name, color, picture);

    public override string ToString() => $"Material({Name})";
}
