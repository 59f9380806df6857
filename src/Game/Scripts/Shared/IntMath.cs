namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>Whole-number arithmetic that saturates at the int range instead of wrapping.</summary>
public static class IntMath
{
    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int SaturatingAdd(int a, int b) => Clamp((long)a + b);

    public static int SaturatingMultiply(int a, int b) => Clamp((long)a * b);

    /// <summary>Truncates a float to an int; beyond the range it saturates, and NaN gives 0.</summary>
    public static int Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 2147483647f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }

    /// <summary>Rounds a float up to an int, saturating like <see cref="Truncate"/>.</summary>
    public static int Ceiling(float value) => Truncate(MathF.Ceiling(value));
}
