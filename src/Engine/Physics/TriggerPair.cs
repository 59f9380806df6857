namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// A trigger touching another collider during one physics step. <see cref="A"/> is always the collider first
/// enabled, so the pair is the same whichever of the two found it; the generations tell a contact that
/// survived a switch off and on (a new contact) from one that simply went on.
/// </summary>
internal readonly struct TriggerPair(Collider a, Collider b) : IComparable<TriggerPair>
{
    public readonly Collider A = a.runtime.Id < b.runtime.Id ? a : b;
    public readonly Collider B = a.runtime.Id < b.runtime.Id ? b : a;
    public readonly long Key = KeyOf(a.runtime.Id, b.runtime.Id);
    public readonly int GenerationA = (a.runtime.Id < b.runtime.Id ? a : b).runtime.Generation;
    public readonly int GenerationB = (a.runtime.Id < b.runtime.Id ? b : a).runtime.Generation;

    public static long KeyOf(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    public bool SameContact(in TriggerPair other) => GenerationA == other.GenerationA && GenerationB == other.GenerationB;

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
