namespace YelkRun.Platform.Advertising;

/// <summary>A step a stand-in service takes later: on the real clock, and never in the frame that asked for it.</summary>
internal readonly record struct DueAction(double DueAt, long AskedInFrame, Action Action);
