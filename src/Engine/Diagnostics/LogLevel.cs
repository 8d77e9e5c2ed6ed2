/*
 * Severity passed with each log line, for sinks to label or filter.
 */
namespace YelkRun.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
