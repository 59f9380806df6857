using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.DeviceServices;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>
/// Preferences for tests that play the real zoo but are not about the data-use question: the answer is stored,
/// so the question does not stop the game time at the first scene's start. A fresh player (no answer) still gets it.
/// </summary>
public static class TestPreferences
{
    public static MemoryPreferenceBackend WithDataConsentAnswered(MemoryPreferenceBackend? backend = null)
    {
        backend ??= new MemoryPreferenceBackend();
        backend.Saved.Strings.TryAdd(GDPRManager.GDPR_PPREF, nameof(GDPR_CONSENT_STATUS.CONSENT));
        return backend;
    }

    /// <summary>
    /// A player past the tutorial who has answered the notification question: no tutorial manager stays in the
    /// scenes (tests with a stand-in tutorial, or none) and no question stops the keeper after the start.
    /// </summary>
    public static MemoryPreferenceBackend WithTutorialDone(MemoryPreferenceBackend? backend = null)
    {
        backend ??= new MemoryPreferenceBackend();
        backend.Saved.Ints[GameManager.ONBOARDING_DONE_PPREF] = 1;
        backend.Saved.Ints.TryAdd(NotificationManager.NOTIFICATION_CONSENT_PPREF, 1);
        return backend;
    }
}
