/*
 * Each Write stamps the call with the time and appends one JSON object to a file this record owns
 * until Dispose; services given the same record share that file.
 */
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// Writes what the desktop's stand-in services were asked to do to "services.jsonl" in the data directory:
/// {"time":"…","service":"review","call":"RequestReviewFlow","detail":null}.
/// </summary>
public sealed class ServiceCallRecord(string dataDirectory, IClock? clock = null) : IDisposable
{
    public const string FileName = "services.jsonl";

    /// <summary>
    /// The class name is written in full because the Path property below hides it here.
    /// </summary>
    private readonly JsonLinesFile file = new(System.IO.Path.Combine(dataDirectory, FileName));

    public string Path => file.Path;

    public void Write(string service, string call, string? detail = null)
    {
        var now = clock?.Now ?? DeviceClock.Now;
        // The values travel as a tuple, so the static lambda captures nothing.
        file.Append((now, service, call, detail), static (w, r) =>
        {
            w.WriteString("time", r.now);
            w.WriteString("service", r.service);
            w.WriteString("call", r.call);
            w.WriteString("detail", r.detail);
        });
    }

    public void Dispose() => file.Dispose();
}
