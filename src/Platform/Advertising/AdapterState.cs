/*
 * Tells whether a mediation adapter was ready when the status was built.
 */
namespace YelkRun.Platform.Advertising;

public enum AdapterState
{
    NotReady = 0,
    Ready = 1,
}
