using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// A program to start and its arguments, each passed to it as one argument (never joined into a command
/// line, never read by a shell). <see cref="UseShellExecute"/> asks the desktop to open a document or
/// address itself (Windows), with <see cref="FileName"/> as the address and no arguments.
/// </summary>
public sealed record ProcessLaunch(string FileName, IReadOnlyList<string> Arguments, bool UseShellExecute = false);
