/*
 * Turns the command line into a checked set of options, or throws an ArgumentException whose
 * message is meant to be shown above the usage text.
 */
using System.Globalization;

namespace YelkRun.Benchmarks.Window;

/// <summary>What the command line asks of the window benchmarks.</summary>
internal sealed record BenchOptions(string Command, int Count, bool Headless)
{
    public const string Usage = """
        Usage: YelkRun.WindowBench quality N | soak N [--headless]
          quality N             open an uncapped window and print the menu's and the run's frame cost at each
                                quality level beside a bare raylib scene, over N alternated rounds
          soak N                load the menu and the run scene in turn N times in an uncapped window, logging
                                the resident memory; --headless does the same without a window
        """;

    /// <summary>
    /// The arms are tried in order and match the whole list. "quality 3 --headless" fails the first
    /// arm on length and reaches the fourth for its own message, while "quality" alone falls to the
    /// last. "soak --headless" matches the second arm and is then refused by Positive, as its count
    /// is not a number.
    /// </summary>
    public static BenchOptions Parse(IReadOnlyList<string> args) => args switch
    {
        ["quality", var rounds] => new("quality", Positive("quality", rounds), Headless: false),
        ["soak", var loads] => new("soak", Positive("soak", loads), Headless: false),
        ["soak", var loads, "--headless"] => new("soak", Positive("soak", loads), Headless: true),
        ["quality", _, ..] => throw new ArgumentException("quality runs on its own; drop the other options."),
        _ => throw new ArgumentException("expected quality N or soak N [--headless]."),
    };

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "1,000" and " 5" are refused, as are 0 and
    /// anything above int.MaxValue.
    /// </summary>
    private static int Positive(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw new ArgumentException($"{name} needs a whole number above 0, not '{text}'.");
}
