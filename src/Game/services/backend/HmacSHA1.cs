/*
 * Keys HMAC-SHA1 with the secret's UTF-8 bytes, hashes the message's and returns the digest as
 * Base64.
 */
using System.Text;
using Lanternfall.Engine.Platform;

namespace Net.Utils;

/// <summary>The signature of a batch.</summary>
public static class HmacSHA1
{
    public static string CreateToken(string message, string secret) =>
        Convert.ToBase64String(Hmac.Sha1(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(message)));
}
