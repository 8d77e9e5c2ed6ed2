using System.Formats.Nrbf;

namespace YelkRun.Engine.Storage.Nrbf;

/// <summary>The root class record of a decoded stream, whose values are looked up by member name.</summary>
public sealed class NrbfClass
{
    private readonly ClassRecord _record;

    internal NrbfClass(ClassRecord record) => _record = record;

    public string ClassName => _record.TypeName.FullName;

    public IEnumerable<string> MemberNames => _record.MemberNames;

    public bool HasMember(string name) => _record.HasMember(name);

    /// <summary>The member's value; a missing member or one of another type makes the stream unreadable.</summary>
    public NrbfValue Get(string name, NrbfValueKind kind)
    {
        if (!_record.HasMember(name)) throw new InvalidDataException($"The record has no member '{name}'.");
        try
        {
            return kind switch
            {
                NrbfValueKind.Boolean => NrbfValue.Boolean(_record.GetBoolean(name)),
                NrbfValueKind.Int32 => NrbfValue.Int32(_record.GetInt32(name)),
                NrbfValueKind.Int64 => NrbfValue.Int64(_record.GetInt64(name)),
                _ => NrbfValue.String(_record.GetString(name)),
            };
        }
        catch (InvalidOperationException wrongType)
        {
            throw new InvalidDataException($"The member '{name}' is not a {kind}.", wrongType);
        }
    }
}
