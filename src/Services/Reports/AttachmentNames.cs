namespace YelkRun.Services.Reports;

public static class AttachmentNames
{
    /// <summary>Only the last part of a path, without control characters: a report never names a folder of the sender's machine.</summary>
    public static string Plain(string? fileName)
    {
        var plain = Path.GetFileName((fileName ?? "").Replace('\\', '/'));
        plain = new string(plain.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return plain is "" or "." or ".." ? "attachment" : plain;
    }
}
