namespace YelkRun.Run;

/// <summary>Plays a particle effect on request (bound to a control in the scene).</summary>
#pragma warning disable CS8981 // the lower-case name is what the scenes know this component by
public sealed class startparticl : Behaviour
{
    public ParticleEffect particle = null!;

    public void PlayParticl() => particle.Play();
}
#pragma warning restore CS8981
