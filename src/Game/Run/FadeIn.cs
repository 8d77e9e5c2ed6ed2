namespace YelkRun.Run;

/// <summary>A full-screen cover that darkens over a few seconds once shown (the way out of the run).</summary>
public sealed class FadeIn : Behaviour
{
    public Image image = null!;
    public float seconds = 2.5f;

    private double _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Time.Time;
        image.Color = image.Color.WithAlpha(0f);
    }

    protected override void Update()
    {
        var alpha = Math.Clamp((float)(Time.Time - _shownAt) / seconds, 0f, 1f);
        image.Color = image.Color.WithAlpha(alpha);
    }
}
