/*
 * Pairs each field in SaveFile.Members with the holder's field once, by reflection, and both copy
 * directions then walk those same pairs.
 */
using System.Reflection;

namespace YelkRun.Save;

/// <summary>Copies the persistent values between a holder and a record, field by field of the same name.</summary>
internal static class PlayerDataCopier
{
    /// <summary>
    /// Built on first use of the class, so one unmatched field fails with a
    /// TypeInitializationException before any value is copied.
    /// </summary>
    private static readonly (FieldInfo Record, FieldInfo Holder)[] Pairs = SaveFile.Members
        .Select(static member => (member, HolderField(member)))
        .ToArray();

    public static PlayerData From(SaveManager holder)
    {
        var data = new PlayerData();
        foreach (var (record, field) in Pairs) record.SetValue(data, field.GetValue(holder));
        return data;
    }

    public static void CopyInto(PlayerData data, SaveManager holder)
    {
        foreach (var (record, field) in Pairs) field.SetValue(holder, record.GetValue(data));
    }

    private static FieldInfo HolderField(FieldInfo member)
    {
        var field = typeof(SaveManager).GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
        // Types must be identical: an int in the record against a long in the holder throws
        // instead of widening.
        return field is not null && field.FieldType == member.FieldType
            ? field
            : throw new MissingFieldException(nameof(SaveManager), member.Name);
    }
}
