using System.Security.Cryptography;
using System.Text;

namespace Net.Utils;

/// <summary>The signature of a batch.</summary>
public static class HmacSHA1
{
    public static string CreateToken(string message, string secret) =>
        Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(message)));
}
