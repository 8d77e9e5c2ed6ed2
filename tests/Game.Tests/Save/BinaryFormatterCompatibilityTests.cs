#pragma warning disable SYSLIB0011
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace YelkRun.Tests.Save;

/// <summary>
/// Checks our save files against the platform's own binary formatter, which the game never uses. The binder
/// gives the record the file's class name (our type lives in a namespace) and our library name.
/// </summary>
public sealed class BinaryFormatterCompatibilityTests
{
    private sealed class RecordBinder : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = SaveFile.LibraryName;
            typeName = SaveFile.RecordName;
        }

        public override Type? BindToType(string assemblyName, string typeName) =>
            typeName == SaveFile.RecordName ? typeof(PlayerData) : null;
    }

    private static BinaryFormatter Formatter() => new() { Binder = new RecordBinder() };

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("weekly-2026-52")]
    public void The_formatter_writes_exactly_our_bytes_and_its_file_loads_in_our_reader(string? text)
    {
        var data = SampleRecords.Distinct();
        data._lastLeaderboradIDCheck = text;
        using var stream = new MemoryStream();

        Formatter().Serialize(stream, data);

        Assert.Equal(SaveFile.Encode(data), stream.ToArray());
        Assert.Equal(SampleRecords.Values(data), SampleRecords.Values(SaveFile.Decode(stream.ToArray())));
    }

    [Fact]
    public void Our_file_deserializes_in_the_formatter()
    {
        var data = SampleRecords.Distinct();
        using var stream = new MemoryStream(SaveFile.Encode(data));

        var read = Assert.IsType<PlayerData>(Formatter().Deserialize(stream));

        Assert.Equal(SampleRecords.Values(data), SampleRecords.Values(read));
    }
}
