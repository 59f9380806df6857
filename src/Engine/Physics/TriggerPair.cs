namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// A trigger touching another collider during one physics step. <see cref="A"/> is always the collider first
/// enabled, so the pair is the same whichever of the two found it; the generations tell a contact that
/// survived a switch off and on (a new contact) from one that simply went on.
/// </summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    public readonly Collider A;
    public readonly Collider B;
    public readonly long Key;
    public readonly int GenerationA;
    public readonly int GenerationB;

    public TriggerPair(Collider a, Collider b)
    {
        var ra = a.runtime;
        var rb = b.runtime;
        if (rb.Id < ra.Id)
        {
            (a, b) = (b, a);
            (ra, rb) = (rb, ra);
        }
        A = a;
        B = b;
        Key = ((long)ra.Id << 32) | (uint)rb.Id;
        GenerationA = ra.Generation;
        GenerationB = rb.Generation;
    }

    /// <summary>The pair of two colliders whose identities are known: <paramref name="a"/> the one first enabled.</summary>
    public TriggerPair(Collider a, int idA, int generationA, Collider b, int idB, int generationB)
    {
        A = a;
        B = b;
        Key = ((long)idA << 32) | (uint)idB;
        GenerationA = generationA;
        GenerationB = generationB;
    }

    public static long KeyOf(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    public bool SameContact(in TriggerPair other) => GenerationA == other.GenerationA && GenerationB == other.GenerationB;

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
