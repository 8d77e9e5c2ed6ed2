/*
 * Checks that the reader returns what NrbfClassWriter wrote and rejects everything else with
 * InvalidDataException. One set of members serves as both input and expectation, and the damaged
 * streams are cut from the same sample.
 */
using YelkRun.Engine.Storage.Nrbf;

namespace YelkRun.Tests.Storage;

public sealed class NrbfClassReaderTests
{
    /// <summary>
    /// Covers edge values: a negative number, the largest long, an empty text beside a null one,
    /// which must stay distinct, and characters that take several bytes.
    /// </summary>
    private static readonly NrbfMember[] Members =
    {
        new("flag", NrbfValue.Boolean(true)),
        new("count", NrbfValue.Int32(-7)),
        new("stamp", NrbfValue.Int64(long.MaxValue)),
        new("empty", NrbfValue.String("")),
        new("absent", NrbfValue.String(null)),
        new("text", NrbfValue.String("日本語")),
    };

    private static byte[] Sample() => NrbfClassWriter.Write("Lib, Version=1.0.0.0", "Sample", Members);

    [Fact]
    public void Values_read_back_by_member_name()
    {
        var record = NrbfClassReader.Read(Sample(), "Sample");

        Assert.Equal("Sample", record.ClassName);
        Assert.Equal(Members.Select(m => m.Name), record.MemberNames);
        foreach (var member in Members)
        {
            Assert.Equal(member.Value, record.Get(member.Name, member.Value.Kind));
        }
    }

    /// <summary>
    /// The sample's header takes 17 bytes and its library record 26, so keeping 40 bytes cuts
    /// inside the library name. Dropping the last byte removes only the end marker, leaving the
    /// values complete.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", [] },
        { "text", "hello, world"u8.ToArray() },
        { "truncated", Sample()[..40] },
        { "no message end", Sample()[..^1] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Damaged_streams_are_invalid_data(string label, byte[] payload)
    {
        var failure = Assert.Throws<InvalidDataException>(() => NrbfClassReader.Read(payload, "Sample"));
        // The label is the assertion message, so a failure names its case.
        Assert.False(string.IsNullOrEmpty(failure.Message), label);
    }

    [Fact]
    public void A_root_of_another_class_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => NrbfClassReader.Read(Sample(), "Other"));
    }

    /// <summary>
    /// The first name does not exist; the other two do, but as Boolean and Int32. Get converts
    /// nothing: the kind must match exactly.
    /// </summary>
    [Theory]
    [InlineData("missing", NrbfValueKind.Int32)]
    [InlineData("flag", NrbfValueKind.Int32)]
    [InlineData("count", NrbfValueKind.String)]
    public void A_missing_member_or_one_of_another_type_is_invalid_data(string name, NrbfValueKind kind)
    {
        var record = NrbfClassReader.Read(Sample(), "Sample");

        Assert.Throws<InvalidDataException>(() => record.Get(name, kind));
    }
}
