using System.Globalization;
using System.Text;

namespace YelkRun.Services.Accounts;

/// <summary>
/// The rules for usernames, passwords and display names. Passwords the game's own rule lets through (8 to 30
/// characters of any script, symbols included) always pass here.
/// </summary>
public static class Usernames
{
    public const int MaxUsernameLength = 50;
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;
    public const int MaxNameLength = 50;

    /// <summary>The form under which usernames are unique: normalised and case-folded.</summary>
    public static string Key(string username) => username.Normalize(NormalizationForm.FormKC).ToLowerInvariant();

    /// <summary>Null when the username is fine, else the reason.</summary>
    public static string? UsernameProblem(string? username)
    {
        if (string.IsNullOrEmpty(username)) return "The username is empty.";
        if (username.Length > MaxUsernameLength) return $"The username is longer than {MaxUsernameLength} characters.";
        if (!WellFormed(username)) return "The username holds characters that are not allowed.";
        foreach (var c in username)
        {
            if (char.IsWhiteSpace(c)) return "The username must not hold blanks.";
        }
        return null;
    }

    public static string? PasswordProblem(string? password)
    {
        if (string.IsNullOrEmpty(password) || password.Length < MinPasswordLength)
            return $"The password needs at least {MinPasswordLength} characters.";
        if (password.Length > MaxPasswordLength) return $"The password is longer than {MaxPasswordLength} characters.";
        return null;
    }

    public static string? NameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "The player name is empty.";
        if (name.Length > MaxNameLength) return $"The player name is longer than {MaxNameLength} characters.";
        if (!WellFormed(name)) return "The player name holds characters that are not allowed.";
        return null;
    }

    // No control or format characters, and no half of a surrogate pair on its own (nor the replacement
    // character that such a half becomes on its way through UTF-8, so a name is refused alike over the network).
    private static bool WellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
                i++;
                continue;
            }
            if (char.IsLowSurrogate(c) || c == '\uFFFD') return false;
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned)
                return false;
        }
        return true;
    }
}
