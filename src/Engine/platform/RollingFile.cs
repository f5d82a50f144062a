using System.Text;

namespace Lanternfall.Engine.Platform;

/// <summary>A file of lines that cannot grow without end: when it is full it becomes NAME.old, in place of the previous one.</summary>
public sealed class RollingFile(string path, long maxBytes = 1 << 20)
{
    private readonly System.Threading.Lock gate = new();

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
}
