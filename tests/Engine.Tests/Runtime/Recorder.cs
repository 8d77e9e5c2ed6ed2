/*
 * Appends "Label.Step" from each overridden lifecycle method, so recorders that share a list leave
 * one combined call order to compare.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.Timing;

namespace YelkRun.Tests.Runtime;

/// <summary>A behaviour that writes each lifecycle step it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Private to this recorder until a test assigns a shared list; steps that run earlier are
    /// written here.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";

    protected override void Awake() => Journal.Add($"{Label}.Awake");
    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected override void Start() => Journal.Add($"{Label}.Start");
    protected override void Update() => Journal.Add($"{Label}.Update");
    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
    /// <summary>
    /// Written as "Quit", not under the method's name.
    /// </summary>
    protected override void OnApplicationQuit() => Journal.Add($"{Label}.Quit");
}
