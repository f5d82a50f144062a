using System.Text;

namespace Lanternfall.Engine.Platform;

/// <summary>A file of lines that cannot grow without end: when it is full it becomes NAME.old, in place of the previous one.</summary>
public sealed class RollingFile(string path, long maxBytes = 1 << 20)
{
    // The files with lines still on their way, so that the process's end can wait for them.
    private static readonly HashSet<RollingFile> Writing = [];

    private readonly System.Threading.Lock gate = new();
    private readonly Queue<(string Line, Action<string>? Refused)> queue = new();
    private Task writer = Task.CompletedTask;
    private bool draining;

    static RollingFile()
    {
        // A crash or a return from Main must not lose the lines queued last, which tell most about it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => FlushAll();
    }

    /// <summary>False when the line could not be written. A full disk must not stop the game over a log line.</summary>
    public bool TryAppend(string line)
    {
        lock (gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length + Encoding.UTF8.GetByteCount(line) >= maxBytes)
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Appends the line on a worker, in the order of the calls, so that the frame never waits for the disk. A line that the file
    /// refuses goes to <paramref name="refused"/>, on the worker. <see cref="Flush"/> waits for what was posted.
    /// </summary>
    public void Post(string line, Action<string>? refused = null)
    {
        lock (queue)
        {
            queue.Enqueue((line, refused));
            if (!draining)
            {
                draining = true;
                lock (Writing)
                {
                    Writing.Add(this);
                }

                writer = Task.Run(Drain);
            }
        }
    }

    /// <summary>Returns once every line posted before the call is in the file, or refused.</summary>
    public void Flush()
    {
        Task pending;
        lock (queue)
        {
            pending = writer;
        }

        pending.Wait();
    }

    /// <summary>Waits for the lines posted to every file.</summary>
    public static void FlushAll()
    {
        RollingFile[] files;
        lock (Writing)
        {
            files = [.. Writing];
        }

        foreach (var file in files)
        {
            file.Flush();
        }
    }

    private void Drain()
    {
        while (true)
        {
            (string Line, Action<string>? Refused) next;
            lock (queue)
            {
                if (!queue.TryDequeue(out next))
                {
                    draining = false;
                    lock (Writing)
                    {
                        Writing.Remove(this);
                    }

                    return;
                }
            }

            if (!TryAppend(next.Line))
            {
                next.Refused?.Invoke(next.Line);
            }
        }
    }
}
