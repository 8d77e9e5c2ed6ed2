/*
 * Names the linear and the two exponential kinds of fog.
 */
namespace YelkRun.Engine.Rendering;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}
