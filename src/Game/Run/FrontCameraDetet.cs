namespace YelkRun.Run;

/// <summary>Holds a canvas reference for the front camera; it has no behaviour.</summary>
public sealed class FrontCameraDetet : Behaviour
{
    public GameObject? canvas;
}
