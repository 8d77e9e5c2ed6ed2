namespace YelkRun.Pickups;

/// <summary>
/// Whether a pickup's contact is the runner taking it: only while the run is not being left, since the leaving
/// step has banked the run's coins and nothing taken during its fade would reach the save.
/// </summary>
internal static class RunnerPickup
{
    public static bool TakenBy(Collider other) =>
        other.Tag == "Player" && !(GameManager.gameManager.IsLive() && GameManager.gameManager.IsLeaving);
}
