using System.Collections.Concurrent;
using System.Text;
using Topple.Platform.Storage;

namespace Topple.Platform.Analytics;

/// <summary>
/// Appends the analytics events, one JSON line each, to a file of the data folder, away from the frame loop: lines
/// are queued and written in the background. Before a line would take the file past its limit the file is set aside
/// as the previous one (<c>analytics.jsonl</c> becomes <c>analytics.previous.jsonl</c>, replacing the one before)
/// and a new file begun, so the events never fill the disk. A line that cannot be written (a full or read-only
/// disk, a folder or a pipe at the path) is dropped; the first failure of a run of them is reported.
/// </summary>
internal sealed class EventsFile(string path, long maxBytes, Func<Action, Task> runInBackground, Action<string> reportFailure)
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly Lock drainGate = new();
    private Task drained = Task.CompletedTask;
    private bool draining;
    private bool failing;

    public string Path => path;

    /// <summary>Where the file is set aside when it would grow past its limit.</summary>
    public string PreviousPath => System.IO.Path.ChangeExtension(path, ".previous" + System.IO.Path.GetExtension(path));

    /// <summary>Completes once every line queued so far has been written or dropped.</summary>
    public Task Drained
    {
        get
        {
            lock (drainGate)
            {
                return drained;
            }
        }
    }

    public void Append(string line)
    {
        lines.Enqueue(line);
        lock (drainGate)
        {
            if (draining)
            {
                return;
            }

            draining = true;
            drained = runInBackground(Drain);
        }
    }

    /// <summary>Writes lines until none is left; a line queued while the last one is written is still taken.</summary>
    private void Drain()
    {
        while (true)
        {
            while (lines.TryDequeue(out var line))
            {
                Write(line);
            }

            lock (drainGate)
            {
                if (lines.IsEmpty)
                {
                    draining = false;
                    return;
                }
            }
        }
    }

    private void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            var length = ExistingLength();
            if (length > 0 && length + bytes.Length > maxBytes)
            {
                File.Move(path, PreviousPath, overwrite: true);
            }

            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                stream.Write(bytes);
            }

            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                reportFailure($"Analytics events cannot be written to {path} ({e.Message}); they are dropped until writing works again.");
            }
        }
    }

    /// <summary>The file's length, 0 when there is none; anything but a plain file at the path is refused.</summary>
    private long ExistingLength()
    {
        if (!RegularFile.IsOccupied(path))
        {
            return 0;
        }

        using var file = RegularFile.OpenRead(path);
        return file.Length;
    }
}
