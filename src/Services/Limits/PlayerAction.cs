namespace YelkRun.Services.Limits;

/// <summary>The calls a host may limit per player.</summary>
public enum PlayerAction
{
    /// <summary>The check of the current password when a player changes it.</summary>
    PasswordCheck,
    ScoreSubmission,
    CloudWrite,
    Report,
}
