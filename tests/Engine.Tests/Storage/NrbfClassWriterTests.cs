/*
 * Pins the exact bytes the writer produces, so a change in the layout shows even if the reader
 * would accept it. The first test covers a whole record with each kind of value, the second the
 * numbering and length prefixes of texts.
 */
using YelkRun.Engine.Storage.Nrbf;

namespace YelkRun.Tests.Storage;

public sealed class NrbfClassWriterTests
{
    [Fact]
    public void A_small_class_record_is_written_byte_for_byte()
    {
        var bytes = NrbfClassWriter.Write("Lib", "Box", new[]
        {
            new NrbfMember("on", NrbfValue.Boolean(true)),
            new NrbfMember("n", NrbfValue.Int32(258)),
            new NrbfMember("t", NrbfValue.String("é")),
            new NrbfMember("big", NrbfValue.Int64(-2)),
            new NrbfMember("no", NrbfValue.String(null)),
        });

        // Numbers are little-endian, so 258 becomes 2, 1, 0, 0. After the member names come one
        // code per member, 0 for numbers and booleans and 1 for texts, then a type byte for the 0
        // members only. The class has id 1 and the library 2, so the first text gets 3. A null
        // text is the single byte 10 and takes no id.
        byte[] expected =
        [
            0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
            12, 2, 0, 0, 0, 3, (byte)'L', (byte)'i', (byte)'b',
            5, 1, 0, 0, 0, 3, (byte)'B', (byte)'o', (byte)'x', 5, 0, 0, 0,
            2, (byte)'o', (byte)'n', 1, (byte)'n', 1, (byte)'t', 3, (byte)'b', (byte)'i', (byte)'g', 2, (byte)'n', (byte)'o',
            0, 0, 1, 0, 1,
            1, 8, 9,
            2, 0, 0, 0,
            1,
            2, 1, 0, 0,
            6, 3, 0, 0, 0, 2, 0xC3, 0xA9,
            0xFE, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF,
            10,
            11,
        ];
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void Each_text_takes_the_next_object_id_and_long_texts_get_a_multi_byte_length()
    {
        var longText = new string('x', 200);

        var bytes = NrbfClassWriter.Write("L", "C", new[]
        {
            new NrbfMember("a", NrbfValue.String("")),
            new NrbfMember("b", NrbfValue.String(longText)),
        });

        // Counts back from the end: one end byte, 6 bytes for the empty text (marker, four-byte
        // id, length 0), then 7 bytes and 200 characters for the long one.
        var values = bytes.AsSpan(bytes.Length - 1 - (6 + 7 + 200)).ToArray();
        // 200 does not fit in seven bits: its low seven bits are 72, plus 128 to mark that more
        // follows, giving 0xC8, and the remainder is 1.
        Assert.Equal(new byte[] { 6, 3, 0, 0, 0, 0, 6, 4, 0, 0, 0, 0xC8, 0x01 }, values[..13]);
        Assert.Equal(11, bytes[^1]);
    }

    [Fact]
    public void A_value_of_another_kind_is_refused()
    {
        Assert.Throws<ArgumentException>(() => NrbfValue.Of(NrbfValueKind.Int32, true));
        Assert.Throws<NotSupportedException>(() => NrbfValue.KindOf(typeof(float)));
    }
}
