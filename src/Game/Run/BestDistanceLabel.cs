namespace YelkRun.Run;

/// <summary>The best distance on the end screen, read from the distance counter (which keeps it current) while shown.</summary>
public sealed class BestDistanceLabel : Behaviour
{
    public LevelDistance levelDistance = null!;
    public Label text = null!;

    private readonly NumberText _shown = new(" ", "");

    protected override void Update() => text.Text = _shown.For(levelDistance.HighDisRun);
}
