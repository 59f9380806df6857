using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Game.Scripts.Saves;

/// <summary>
/// The enclosure unlock flag of each animal kind: an int under the kind's bare name, 1 once the kind's enclosure
/// has been unlocked. A stored 0 (a flag written as "false" in a hand-edited file) is not unlocked. Every view
/// of "is this kind open" reads it here; the enclosures' own view adds that the elephant's is always open.
/// </summary>
public static class KindUnlocks
{
    public static bool IsUnlocked(ResourceType kind) => PlayerPrefs.GetInt(SavedKeys.KindUnlocked(kind), 0) != 0;

    public static void Unlock(ResourceType kind) => PlayerPrefs.SetInt(SavedKeys.KindUnlocked(kind), 1);
}
