namespace YelkRun.Desktop.Hosting;

/// <summary>The command line could not be understood; the message says what to change.</summary>
internal sealed class UsageException(string message) : Exception(message);
