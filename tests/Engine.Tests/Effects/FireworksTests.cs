using YelkRun.Engine.Effects;

namespace YelkRun.Tests.Effects;

public sealed class FireworksTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Fireworks_burst_while_shown_within_the_quality_levels_particle_budget(int level)
    {
        Fireworks? fireworks = null;
        using var test = new TestWorld(world => fireworks = world.CreateObject("Fireworks").AddComponent<Fireworks>());
        test.World.Rendering.Quality.SetQualityLevel(level);
        test.Step();
        var budget = test.World.Rendering.Quality.Profile.ParticleBudget;
        var effect = fireworks ?? throw new InvalidOperationException();

        var most = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            test.Step();
            most = Math.Max(most, effect.Sparks.Count);
        }

        Assert.InRange(most, 1, budget);
        effect.GameObject.SetActive(false);
        Assert.Empty(effect.Sparks);
    }
}
