/*
 * Builds the expected save file by hand and compares it with SaveFile.Encode, so that a change in
 * member order, type or framing shows up as a byte difference. RecordOrder drives the names, the
 * type tags and the values, and the Int32 and Text helpers encode the pieces. Two narrower tests
 * pin the opening bytes and the forms of the one text member.
 */
using System.Text;

namespace YelkRun.Tests.Save;

/// <summary>The save file byte for byte, built here from the record's published layout.</summary>
public sealed class SaveFileLayoutTests
{
    /// <summary>
    /// The order is part of the format: names, types and values are all written in this sequence.
    /// The letters select the encoding: b takes one byte, i four, l eight, and s is the text
    /// member.
    /// </summary>
    private static readonly (string Name, char Type)[] RecordOrder =
    {
        ("qualityBeenSet", 'b'), ("hasSavedToCloud", 'b'), ("cloudSaveCount", 'i'), ("hearts", 'i'),
        ("allCoins", 'i'), ("musicOnOff", 'b'), ("soundEfOnOff", 'b'), ("charPicked", 'i'), ("runDis", 'i'),
        ("lasrRun", 'i'), ("dCoin", 'i'), ("_localeID", 'i'), ("hasSetLocalBool", 'b'), ("day", 'b'),
        ("hasFinishTutorial", 'b'), ("mag", 'i'), ("pinky", 'b'), ("bexaOutfit", 'i'), ("maxD50", 'b'),
        ("maxD100", 'b'), ("maxD250", 'b'), ("maxD500", 'b'), ("maxD750", 'b'), ("maxD1000", 'b'),
        ("maxD1500", 'b'), ("maxD2000", 'b'), ("maxD3000", 'b'), ("maxD4000", 'b'), ("lastNotificationDate", 'l'),
        ("logIn", 'b'), ("firsTimeLogin", 'b'), ("launchCount", 'i'), ("_lastLeaderboradIDCheck", 's'),
        ("playerFirstRewardCheck", 'b'), ("qualityLevel", 'i'),
    };

    [Fact]
    public void A_record_is_written_exactly_as_the_published_layout()
    {
        var data = SampleRecords.Distinct();
        var values = SampleRecords.Values(data).ToDictionary(v => v.Name, v => v.Value);

        var expected = new List<byte>();
        expected.AddRange(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0 });
        expected.Add(12);
        expected.AddRange(Int32(2));
        // The library name is taken from the assembly at run time, so the expected bytes follow
        // its full name.
        expected.AddRange(Text(typeof(PlayerData).Assembly.GetName().FullName));
        expected.Add(5);
        expected.AddRange(Int32(1));
        expected.AddRange(Text("PlayerData"));
        // The member count must equal the number of entries in RecordOrder.
        expected.AddRange(Int32(35));
        foreach (var (name, _) in RecordOrder) expected.AddRange(Text(name));
        foreach (var (_, type) in RecordOrder) expected.Add(type == 's' ? (byte)1 : (byte)0);
        // The text member has no entry in this second list, so 34 bytes follow the 35 type tags.
        foreach (var (_, type) in RecordOrder.Where(m => m.Type != 's')) expected.Add(type switch { 'b' => 1, 'i' => 8, _ => 9 });
        expected.AddRange(Int32(2));
        var primitiveBytes = 0;
        foreach (var (name, type) in RecordOrder)
        {
            var value = type switch
            {
                'b' => new[] { (bool)values[name]! ? (byte)1 : (byte)0 },
                'i' => Int32((int)values[name]!),
                'l' => BitConverter.GetBytes((long)values[name]!),
                _ => [6, .. Int32(3), .. Text((string)values[name]!)],
            };
            if (type != 's') primitiveBytes += value.Length;
            expected.AddRange(value);
        }
        expected.Add(11);

        // 21 Booleans, 12 Int32 values and one Int64 give 21 + 48 + 8 = 77 bytes, which catches a
        // wrong type letter in RecordOrder.
        Assert.Equal(77, primitiveBytes);
        Assert.Equal(expected.ToArray(), SaveFile.Encode(data));
    }

    [Fact]
    public void The_header_is_the_17_bytes_of_a_stream_with_root_object_1()
    {
        var header = SaveFile.Encode(new PlayerData()).AsSpan(0, 17).ToArray();

        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0 }, header);
    }

    /// <summary>
    /// Null and empty text must stay distinct in the file. For "ab" the record is 8 bytes: the
    /// marker 6, the object number 3 in four bytes, the length 2 and the two letters.
    /// </summary>
    [Theory]
    [InlineData(null, new byte[] { 10 })]
    [InlineData("", new byte[] { 6, 3, 0, 0, 0, 0 })]
    [InlineData("ab", new byte[] { 6, 3, 0, 0, 0, 2, (byte)'a', (byte)'b' })]
    public void The_text_member_is_a_null_object_when_absent_and_a_string_object_otherwise(string? text, byte[] record)
    {
        var bytes = SaveFile.Encode(new PlayerData { _lastLeaderboradIDCheck = text });

        // The text stands between launchCount and the last two primitives (one Boolean, one Int32), before MessageEnd.
        var tail = bytes.AsSpan(bytes.Length - 1 - 5 - record.Length, record.Length).ToArray();
        Assert.Equal(record, tail);
        Assert.Equal(text, SaveFile.Decode(bytes)._lastLeaderboradIDCheck);
    }

    /// <summary>
    /// BitConverter uses the machine's byte order, so 3 becomes 3, 0, 0, 0 on a little-endian
    /// machine.
    /// </summary>
    private static byte[] Int32(int value) => BitConverter.GetBytes(value);

    /// <summary>A length-prefixed string short enough for a one-byte length.</summary>
    private static byte[] Text(string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        // From 128 bytes on the length prefix needs a second byte, which the cast below would not
        // produce.
        Assert.True(utf8.Length < 128);
        return [(byte)utf8.Length, .. utf8];
    }
}
