using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// Bytes that cannot be guessed. On Linux they come from the kernel itself: the runtime's generator there would load OpenSSL (see
/// <see cref="BlockHash"/>).
/// </summary>
public static class SecureRandom
{
    public static byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        if (OperatingSystem.IsLinux())
        {
            using var source = new FileStream("/dev/urandom", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            source.ReadExactly(bytes);
        }
        else
        {
            FromRuntime(bytes);
        }

        return bytes;
    }

    /// <summary>Lowercase hexadecimal, two digits a byte.</summary>
    public static string HexString(int digits) => Convert.ToHexStringLower(Bytes((digits + 1) / 2))[..digits];

    // Apart, so that compiling the caller on Linux does not load the runtime's cryptography.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FromRuntime(byte[] bytes) => RandomNumberGenerator.Fill(bytes);
}
