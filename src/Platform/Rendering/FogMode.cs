/*
 * Chooses between linear, exponential and squared exponential fog; Linear is the default value.
 */
namespace YelkRun.Platform.Rendering;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}
