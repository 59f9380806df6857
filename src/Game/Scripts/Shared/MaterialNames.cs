using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>
/// The name of a material, as looks read it (a body material naming its hair colour: "blondhair", "redhair",
/// "brownhair", "darkhair"). The renderer installs <see cref="Resolver"/>; until then the material's own text is used.
/// </summary>
public static class MaterialNames
{
    [ProcessWide("given once at set-up")]
    public static Func<object, string>? Resolver { get; set; }

    public static string Of(object? material)
    {
        if (material is null) return string.Empty;
        return Resolver?.Invoke(material) ?? material.ToString() ?? string.Empty;
    }
}
