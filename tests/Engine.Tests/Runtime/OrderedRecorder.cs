using YelkRun.Engine.Objects;

namespace YelkRun.Tests.Runtime;

/// <summary>A behaviour with an execution order that journals its per-frame and late per-frame steps.</summary>
internal sealed class OrderedRecorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "r";
    public int Order;

    public override int ExecutionOrder => Order;

    protected override void Start() => Journal.Add($"{Label}.Start");
    protected override void Update() => Journal.Add($"{Label}.Update");
    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
}
