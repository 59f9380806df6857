namespace Rerodazuvev.Game.Scripts.Shared;

/// <summary>The player's answer to the data-use question; its names are what the preference store holds.</summary>
public enum GDPR_CONSENT_STATUS
{
    CONSENT = 0,
    NO_CONSENT = 1,
    UNKNOWN = 2,
}
