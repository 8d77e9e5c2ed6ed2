namespace YelkRun.Testing;

/// <summary>Raised when a test's host ends with errors in its log that the test did not declare.</summary>
public sealed class UnexpectedErrorException(string message) : Exception(message);
