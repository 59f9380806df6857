/*
 * Lists four startup states, with NotStarted as the zero default value.
 */
namespace Rerodazuvev.Engine.Services;

public enum ServicesCoreState
{
    NotStarted,
    Initializing,
    Initialized,
    Failed,
}
