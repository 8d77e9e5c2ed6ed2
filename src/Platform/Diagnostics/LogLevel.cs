/*
 * Grades a log line; TextLogSink picks its label by this value.
 */
namespace YelkRun.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
