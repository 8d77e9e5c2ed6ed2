namespace YelkRun.Engine.Runtime;

/// <summary>A part of the world the host chooses: it registers its services in the world when the world is made.</summary>
public interface IWorldModule
{
    void Install(World world);
}
