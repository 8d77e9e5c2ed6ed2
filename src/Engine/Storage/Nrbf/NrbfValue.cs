namespace YelkRun.Engine.Storage.Nrbf;

/// <summary>One member value of a class record: a Boolean, Int32 or Int64 primitive, or a text that may be absent.</summary>
public readonly record struct NrbfValue
{
    private NrbfValue(NrbfValueKind kind, object? value)
    {
        Kind = kind;
        Value = value;
    }

    public NrbfValueKind Kind { get; }

    /// <summary>The boxed primitive, or the text (null when absent).</summary>
    public object? Value { get; }

    public static NrbfValue Boolean(bool value) => new(NrbfValueKind.Boolean, value);

    public static NrbfValue Int32(int value) => new(NrbfValueKind.Int32, value);

    public static NrbfValue Int64(long value) => new(NrbfValueKind.Int64, value);

    public static NrbfValue String(string? value) => new(NrbfValueKind.String, value);

    /// <summary>Wraps a boxed value, checking that it really is of the stated kind.</summary>
    public static NrbfValue Of(NrbfValueKind kind, object? value) => (kind, value) switch
    {
        (NrbfValueKind.Boolean, bool flag) => Boolean(flag),
        (NrbfValueKind.Int32, int number) => Int32(number),
        (NrbfValueKind.Int64, long number) => Int64(number),
        (NrbfValueKind.String, null or string) => String((string?)value),
        _ => throw new ArgumentException($"A {value?.GetType().Name ?? "null"} is no {kind} value.", nameof(value)),
    };

    /// <summary>The kind that stores a field of this .NET type.</summary>
    public static NrbfValueKind KindOf(Type type) =>
        type == typeof(bool) ? NrbfValueKind.Boolean
        : type == typeof(int) ? NrbfValueKind.Int32
        : type == typeof(long) ? NrbfValueKind.Int64
        : type == typeof(string) ? NrbfValueKind.String
        : throw new NotSupportedException($"{type.Name} has no member kind in a class record.");
}
