using System.Reflection;
using YelkRun.Engine.Storage;
using YelkRun.Engine.Storage.Nrbf;

namespace YelkRun.Save;

/// <summary>
/// The save file: one <see cref="PlayerData"/> record as an MS-NRBF stream, its members written in declaration
/// order and read back by name.
/// </summary>
internal static class SaveFile
{
    /// <summary>Appended to the data folder as it is: the name brings its own separator.</summary>
    public const string FileName = "/playersave.date";

    public const string RecordName = "PlayerData";

    /// <summary>
    /// A real record is a few kilobytes plus its one text member; anything larger is refused unread, so a file gone
    /// wrong can neither fill the memory nor be rewritten on every save.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Any constant name of the module would do; readers do not compare it.</summary>
    public static readonly string LibraryName = typeof(PlayerData).Assembly.GetName().FullName;

    /// <summary>The record's members in file order; metadata order is declaration order.</summary>
    public static readonly IReadOnlyList<FieldInfo> Members = typeof(PlayerData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(static field => field.MetadataToken)
        .ToArray();

    public static byte[] Encode(PlayerData data)
    {
        var members = new NrbfMember[Members.Count];
        for (var i = 0; i < members.Length; i++)
        {
            var field = Members[i];
            members[i] = new NrbfMember(field.Name, NrbfValue.Of(NrbfValue.KindOf(field.FieldType), field.GetValue(data)));
        }
        return NrbfClassWriter.Write(LibraryName, RecordName, members);
    }

    /// <exception cref="InvalidDataException">The bytes hold no readable record with all 35 members.</exception>
    public static PlayerData Decode(byte[] payload)
    {
        var record = NrbfClassReader.Read(payload, RecordName);
        var data = new PlayerData();
        foreach (var field in Members)
        {
            field.SetValue(data, record.Get(field.Name, NrbfValue.KindOf(field.FieldType)).Value);
        }
        return data;
    }

    /// <summary>Writes through a temporary file, so a failed write leaves the previous save as it was.</summary>
    public static void Write(string path, PlayerData data) => AtomicFile.WriteAllBytes(path, Encode(data));

    public static PlayerData Read(string path) =>
        TryRead(path, out var data) ? data : throw new FileNotFoundException($"There is no save file at {path}.", path);

    /// <summary>Reads the record; false when there is no file.</summary>
    /// <exception cref="IOException">The file cannot be read, is no regular file, or is over <see cref="MaxBytes"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="InvalidDataException">The bytes hold no readable record.</exception>
    public static bool TryRead(string path, out PlayerData data)
    {
        data = null!;
        switch (NativeFiles.KindOf(path))
        {
            case FileKind.Missing:
                return false;
            case FileKind.Directory:
                throw new IOException("a folder stands where the save file should be");
            case FileKind.Special:
                throw new IOException("it is a device or a pipe, not a regular file, so it is not opened");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = stream.Length;
        if (length > MaxBytes)
            throw new IOException($"it holds {length} bytes, more than the {MaxBytes} bytes a save can have, so it is not read");
        var payload = new byte[length];
        stream.ReadExactly(payload);
        data = Decode(payload);
        return true;
    }
}
