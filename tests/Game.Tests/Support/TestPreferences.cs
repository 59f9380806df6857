using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.DeviceServices;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>
/// Preferences for tests that play the real zoo but are not about the data-use question: the answer is stored,
/// so the question does not stop the game time at the zoo's start. A fresh player (no answer) still gets it.
/// </summary>
public static class TestPreferences
{
    public static MemoryPreferenceBackend WithDataConsentAnswered(MemoryPreferenceBackend? backend = null)
    {
        backend ??= new MemoryPreferenceBackend();
        backend.Saved.Strings.TryAdd(GDPRManager.GDPR_PPREF, nameof(GDPR_CONSENT_STATUS.CONSENT));
        return backend;
    }
}
