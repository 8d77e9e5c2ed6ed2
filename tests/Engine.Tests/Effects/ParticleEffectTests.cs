using System.Numerics;
using YelkRun.Engine.Effects;

namespace YelkRun.Tests.Effects;

public sealed class ParticleEffectTests
{
    [Fact]
    public void A_burst_spreads_its_particles_outwards_and_ends_after_its_duration()
    {
        ParticleEffect? burst = null;
        using var test = new TestWorld(world =>
        {
            var holder = world.CreateObject("Burst");
            holder.Transform.Position = new Vector3(0, 2, 10);
            burst = holder.AddComponent<ParticleEffect>();
        });
        test.Step();
        Assert.False(burst!.TryGetParticle(0, out _, out _));

        burst.Play();
        test.Step(12);
        var distances = Enumerable.Range(0, burst.Count)
            .Select(i => burst.TryGetParticle(i, out var at, out var size) && size > 0 ? Vector3.Distance(at, new Vector3(0, 2, 10)) : -1f)
            .ToList();
        Assert.All(distances, d => Assert.InRange(d, 0.3f, 1f));
        Assert.True(burst.IsPlaying);

        test.Step(40);
        Assert.False(burst.IsPlaying);
        Assert.False(burst.TryGetParticle(0, out _, out _));
    }
}
