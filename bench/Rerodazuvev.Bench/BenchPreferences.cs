using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts.DeviceServices;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Bench;

/// <summary>Preferences of a measured zoo: the data-use question is answered, so it does not stop the game time.</summary>
public static class BenchPreferences
{
    public static MemoryPreferenceBackend DataConsentAnswered()
    {
        var backend = new MemoryPreferenceBackend();
        backend.Saved.Strings[GDPRManager.GDPR_PPREF] = nameof(GDPR_CONSENT_STATUS.CONSENT);
        return backend;
    }
}
