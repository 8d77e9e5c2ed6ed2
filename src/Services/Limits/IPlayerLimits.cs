namespace YelkRun.Services.Limits;

/// <summary>
/// A host's limits on what one player may do in a while. Asked once the player of a call is known, before the
/// call does its work; a player over a limit gets a <see cref="Api.ServiceFailure"/> and nothing is done.
/// </summary>
public interface IPlayerLimits
{
    void Admit(PlayerAction action, string playerId);
}
