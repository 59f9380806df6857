namespace Rerodazuvev.Engine.Physics;

/// <summary>
/// A trigger touching another collider during one physics step. <see cref="A"/> is always the collider first
/// enabled, so the pair is the same whichever of the two found it; the generations tell a contact that
/// survived a switch off and on (a new contact) from one that simply went on.
/// </summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    // What the physics system keeps about each collider (its owner is the collider): the step reads their state
    // for every contact it carries, one hop closer than through the colliders.
    public readonly ColliderRuntime A;
    public readonly ColliderRuntime B;
    public readonly long Key;
    public readonly int GenerationA;
    public readonly int GenerationB;

    public TriggerPair(Collider a, Collider b)
    {
        var ra = a.runtime;
        var rb = b.runtime;
        if (rb.Id < ra.Id) (ra, rb) = (rb, ra);
        A = ra;
        B = rb;
        Key = ((long)ra.Id << 32) | (uint)rb.Id;
        GenerationA = ra.Generation;
        GenerationB = rb.Generation;
    }

    /// <summary>The pair of two colliders whose identities are known: <paramref name="a"/> the one first enabled.</summary>
    public TriggerPair(Collider a, int idA, int generationA, Collider b, int idB, int generationB)
    {
        A = a.runtime;
        B = b.runtime;
        Key = ((long)idA << 32) | (uint)idB;
        GenerationA = generationA;
        GenerationB = generationB;
    }

    public static long KeyOf(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    public bool SameContact(in TriggerPair other) => GenerationA == other.GenerationA && GenerationB == other.GenerationB;

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
