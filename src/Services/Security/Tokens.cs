using System.Security.Cryptography;
using System.Text;

namespace YelkRun.Services.Security;

/// <summary>Random credentials (tokens, codes) and the SHA-256 hashes under which the store keeps them.</summary>
public static class Tokens
{
    /// <summary>A fresh credential: 32 random bytes as URL-safe base64 behind a short prefix naming its use.</summary>
    public static string New(string prefix) =>
        prefix + "." + Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>A credential long enough to be looked up; anything larger is refused before hashing.</summary>
    public static bool Plausible(string? token) => !string.IsNullOrEmpty(token) && token.Length <= 256;
}
