using System.Globalization;

namespace YelkRun.Platform.Services;

/// <summary>
/// A value of the cloud key-value store: a 32- or 64-bit integer or a flag, kept as its text ("42", "true").
/// Reading it as a type it cannot be read as throws <see cref="FormatException"/>.
/// </summary>
public readonly record struct CloudValue
{
    private CloudValue(string text) => Text = text;

    /// <summary>The stored text: a decimal integer, "true" or "false".</summary>
    public string Text { get; }

    public static CloudValue FromText(string text) => new(text);

    public static implicit operator CloudValue(int value) => new(value.ToString(CultureInfo.InvariantCulture));

    public static implicit operator CloudValue(long value) => new(value.ToString(CultureInfo.InvariantCulture));

    public static implicit operator CloudValue(bool value) => new(value ? "true" : "false");

    public int AsInt32() =>
        int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The cloud value '{Text}' is not a 32-bit integer.");

    public long AsInt64() =>
        long.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The cloud value '{Text}' is not a 64-bit integer.");

    public bool AsBool() => Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw new FormatException($"The cloud value '{Text}' is not a flag."),
    };

    public override string ToString() => Text;
}
