/*
 * Opens nothing and answers false, which tells the caller no page appeared.
 */
namespace Rerodazuvev.Engine.Services.NoOp;

internal sealed class NoOpWebOpener : IWebOpener
{
    public static readonly NoOpWebOpener Instance = new();

    public bool OpenUrl(string url) => false;
}
