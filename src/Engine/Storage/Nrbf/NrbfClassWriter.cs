using System.Text;

namespace YelkRun.Engine.Storage.Nrbf;

/// <summary>
/// Writes one MS-NRBF stream whose root is a single class record with primitive and text members, laid out as
/// the platform's binary formatter lays out such an object: header, library, class with members and types, the
/// values (primitives inline, texts as string objects or null objects), message end.
/// </summary>
public static class NrbfClassWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;

    private const int RootId = 1;
    private const int LibraryId = 2;

    public static byte[] Write(string libraryName, string className, IReadOnlyList<NrbfMember> members)
    {
        using var buffer = new MemoryStream();
        // BinaryWriter's strings are the format's length-prefixed strings: a 7-bit length, then UTF-8.
        using (var writer = new BinaryWriter(buffer, new UTF8Encoding(false, true), leaveOpen: true))
        {
            WriteHeader(writer);
            writer.Write(BinaryLibrary);
            writer.Write(LibraryId);
            writer.Write(libraryName);
            WriteClassInfo(writer, className, members);
            WriteValues(writer, members);
            writer.Write(MessageEnd);
        }
        return buffer.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    private static void WriteClassInfo(BinaryWriter writer, string className, IReadOnlyList<NrbfMember> members)
    {
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(className);
        writer.Write(members.Count);
        foreach (var member in members) writer.Write(member.Name);
        foreach (var member in members)
        {
            writer.Write(member.Value.Kind == NrbfValueKind.String ? BinaryTypeString : BinaryTypePrimitive);
        }
        foreach (var member in members)
        {
            if (member.Value.Kind != NrbfValueKind.String) writer.Write(PrimitiveType(member.Value.Kind));
        }
        writer.Write(LibraryId);
    }

    private static void WriteValues(BinaryWriter writer, IReadOnlyList<NrbfMember> members)
    {
        // Object ids 1 and 2 belong to the root and the library; each text object takes the next free one.
        var nextId = LibraryId + 1;
        foreach (var member in members)
        {
            switch (member.Value.Value)
            {
                case bool flag: writer.Write(flag); break;
                case int number: writer.Write(number); break;
                case long number: writer.Write(number); break;
                case string text:
                    writer.Write(BinaryObjectString);
                    writer.Write(nextId++);
                    writer.Write(text);
                    break;
                case null: writer.Write(ObjectNull); break;
            }
        }
    }

    private static byte PrimitiveType(NrbfValueKind kind) => kind switch
    {
        NrbfValueKind.Boolean => 1,
        NrbfValueKind.Int32 => 8,
        NrbfValueKind.Int64 => 9,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Texts have no primitive type."),
    };
}
