/*
 * Works out on each read which desktop family the process runs on.
 */
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

public enum DesktopPlatform
{
    Linux,
    MacOS,
    Windows,
    Other,
}

public static class DesktopPlatforms
{
    /// <summary>
    /// FreeBSD counts as Linux; an unrecognised system gives Other, not an exception.
    /// </summary>
    public static DesktopPlatform Current =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? DesktopPlatform.Linux
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : DesktopPlatform.Other;
}
