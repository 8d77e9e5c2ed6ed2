namespace YelkRun.Pickups;

/// <summary>What every collectable pickup shows when the player takes it: its model goes and its burst plays.</summary>
internal static class Collected
{
    public static void Show(GameObject? grapifEx, ParticleEffect? particle)
    {
        SceneField.Hide(grapifEx, nameof(grapifEx));
        SceneField.Get(particle, nameof(particle)).Play();
    }
}
