/*
 * Keeps the consent answer as a small JSON object with a version number and a word for the answer.
 * Read turns a missing, damaged or unknown file into None instead of throwing, while Write and
 * Delete let file errors reach the caller. No answer is represented by the absence of the file.
 */
using System.Text;
using System.Text.Json;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Storage;

namespace YelkRun.Platform.Advertising.Consent;

/// <summary>
/// The player's consent answer in the data folder, kept across launches. A damaged file, or one of a version this
/// build does not know, counts as no answer: the form is asked again.
/// </summary>
internal sealed class ConsentFile
{
    public const string FileName = "consent.json";
    public const int Version = 1;

    private readonly string _path;
    private readonly Log _log;

    public ConsentFile(string dataFolder, Log log)
    {
        _path = Path.Combine(dataFolder, FileName);
        _log = log;
    }

    public ConsentAnswer Read()
    {
        if (!File.Exists(_path)) return ConsentAnswer.None;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            var root = document.RootElement;
            // Kinds are checked before values are read, because the typed getters throw
            // InvalidOperationException on a wrong kind, which the catch below does not cover.
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("version", out var version) &&
                version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var number) && number == Version &&
                root.TryGetProperty("answer", out var answer) && answer.ValueKind == JsonValueKind.String)
            {
                // An unknown word matches no case and falls through to the warning at the end.
                switch (answer.GetString())
                {
                    case "consented": return ConsentAnswer.Consented;
                    case "declined": return ConsentAnswer.Declined;
                }
            }
        }
        catch (Exception unreadable) when (unreadable is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The consent file {_path} could not be read ({unreadable.Message}); consent will be asked again.");
            return ConsentAnswer.None;
        }
        _log.Warning($"The consent file {_path} holds no answer this version knows; consent will be asked again.");
        return ConsentAnswer.None;
    }

    public void Write(ConsentAnswer answer)
    {
        // Everything but Consented is written as declined, so callers pass only a real choice,
        // never None.
        var text = answer == ConsentAnswer.Consented ? "consented" : "declined";
        AtomicFile.WriteAllBytes(_path, Encoding.UTF8.GetBytes($"{{\"version\":{Version},\"answer\":\"{text}\"}}"));
    }

    public void Delete()
    {
        // With no file there is nothing to forget, and Read already gives None.
        if (File.Exists(_path)) File.Delete(_path);
    }
}
