using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace YelkRun.Services.Security;

/// <summary>
/// PBKDF2 with SHA-256, a random salt per password, kept as "pbkdf2-sha256$iterations$salt$hash" (base64), so a
/// later release can raise the cost and still check older hashes. Checks compare in constant time.
/// </summary>
public sealed class PasswordHasher
{
    public const int MinimumIterations = 100_000;
    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    // Checked against for unknown users, so they cost as long as known ones; made at the first such check.
    private readonly Lazy<string> _dummyHash;

    public PasswordHasher(int iterations = 120_000)
    {
        if (iterations < MinimumIterations)
            throw new ArgumentOutOfRangeException(nameof(iterations), $"at least {MinimumIterations} iterations");
        Iterations = iterations;
        _dummyHash = new Lazy<string>(() => Hash("not a password of anyone"));
    }

    public int Iterations { get; }

    public string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, Iterations);
        return string.Join('$', Scheme, Iterations.ToString(CultureInfo.InvariantCulture),
            Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    /// <summary>Whether the password matches; a missing hash (unknown user) costs the same time and fails.</summary>
    public bool Verify(string password, string? stored)
    {
        var matches = Check(password, stored ?? _dummyHash.Value);
        return stored is not null && matches;
    }

    private static bool Check(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations) ||
            iterations < MinimumIterations)
            return false;
        byte[] salt, expected;
        try
        {
            salt = Convert.FromBase64String(parts[2]);
            expected = Convert.FromBase64String(parts[3]);
        }
        catch (FormatException)
        {
            return false;
        }
        return CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expected);
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
