/*
 * Kinds a parameter can have, checked against each typed access.
 */
namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Taking a transition zeroes only Trigger values it tests.
/// </summary>
public enum AnimatorParameterKind { Float, Int, Bool, Trigger }
