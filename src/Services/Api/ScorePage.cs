/*
 * Carries one slice of a board's scores, with its position.
 */
namespace YelkRun.Services.Api;

public sealed record ScorePage(int Offset, int Limit, int Total, IReadOnlyList<ScoreEntry> Results);
