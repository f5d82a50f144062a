namespace Lanternfall.Desktop;

/// <summary>The player's folder, held by one running game at a time. The system lets go of it however the process ends.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream hold;

    public DataFolder(string path)
    {
        try
        {
            FullPath = Path.GetFullPath(path);
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(FullPath);
            }
            else
            {
                Directory.CreateDirectory(FullPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            hold = new FileStream(PathOf("lanternfall.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // A folder that lets its files be written but no file be made still takes the lock of an earlier run; the save's
                // journal files would then fail with a message that names neither the folder nor the cause.
                new FileStream(PathOf("lanternfall.probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            }
            catch
            {
                hold.Dispose();
                throw;
            }
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new StartupException($"The game is already running on {path}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(
                File.Exists(path)
                    ? $"A file stands where the data folder should be: {path}. Nothing has been changed; move the file away, or give the game another folder."
                    : $"The data folder {path} cannot be written ({Reason(error)}). Nothing in it has been changed; start the game again once that is put right.",
                error);
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Lanternfall");

    public string FullPath { get; }

    public string PathOf(string fileName) => Path.Combine(FullPath, fileName);

    public void Dispose() => hold.Dispose();

    // The system's own words name neither the cause nor a way out for the usual ones: on Unix the code is the errno.
    private static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "your account has no permission to write in it",
        IOException { HResult: 30 or unchecked((int)0x80070013) } => "it is on a disk that cannot be written to",
        IOException { HResult: 28 or unchecked((int)0x80070070) } => "the disk is full",
        _ => error.Message.TrimEnd('.'),
    };

    // EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.
    private static bool IsHeldByAnother(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
