namespace Rerodazuvev.Game.Scripts.Saves;

/// <summary>How a stored value is kept and what it may hold.</summary>
public enum SavedType
{
    /// <summary>A whole number between the row's bounds (or one of its special values), in the int section.</summary>
    Number,
    /// <summary>Set (1) or not (0), in the int section; several are read by the key's presence alone.</summary>
    Flag,
    /// <summary>One of the row's texts.</summary>
    Choice,
    /// <summary>A text of at most the row's length (a name from the wardrobe, a setting's name).</summary>
    Name,
    /// <summary>A device-clock moment as <c>DateTime.Ticks</c> in text, or empty for none.</summary>
    Ticks,
}
