using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace YelkRun.Engine.Storage.Nrbf;

/// <summary>
/// Reads an MS-NRBF stream whose root must be a class record of a given name. Decoding never creates objects of
/// the named type, so a crafted file can do no more than fail to read.
/// </summary>
public static class NrbfClassReader
{
    /// <exception cref="InvalidDataException">The bytes are not one readable stream with such a root.</exception>
    public static NrbfClass Read(byte[] payload, string className)
    {
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(payload, writable: false);
            root = NrbfDecoder.Decode(stream);
        }
        catch (Exception failure) when (failure is SerializationException or NotSupportedException
                                            or EndOfStreamException or DecoderFallbackException)
        {
            throw new InvalidDataException($"Not a readable MS-NRBF stream: {failure.Message}", failure);
        }
        if (root is not ClassRecord record)
            throw new InvalidDataException($"The root object is a {root.RecordType} record, not a class.");
        if (record.TypeName.FullName != className)
            throw new InvalidDataException($"The root object is a '{record.TypeName.FullName}', not a '{className}'.");
        return new NrbfClass(record);
    }
}
