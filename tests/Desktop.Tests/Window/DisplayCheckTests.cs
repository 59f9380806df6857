/*
 * Checks the message DisplayCheck.Problem gives when no window can be opened, and the null it
 * gives otherwise. The environment lookup and the connection attempt are passed in, so no real
 * display is needed.
 */
using Rerodazuvev.Desktop.Window;

namespace Rerodazuvev.Desktop.Tests.Window;

public class DisplayCheckTests
{
    /// <summary>
    /// The defaults describe a working X11 display, so a test names only what differs from that.
    /// </summary>
    private static string? Check(string? display, string? wayland, bool? connects = true, bool usesX11 = true)
        => DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }, usesX11, _ => connects);

    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("", null, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", "XWayland")]
    public void WithoutADisplayTheReasonIsOneLine(string? display, string? wayland, string reason)
    {
        var problem = Check(display, wayland);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain('\n', problem!);
    }

    [Fact]
    public void ADisplayThatDoesNotAnswerIsNamed()
    {
        Assert.Equal("Cannot connect to the display ':97'.", Check(":97", null, connects: false));
        Assert.Null(Check(":0", null, connects: true));
        Assert.Null(Check(":0", null, connects: null)); // cannot ask: the window tries
        // Where X11 is not used, a missing DISPLAY is no problem.
        Assert.Null(Check(null, null, usesX11: false));
    }
}
