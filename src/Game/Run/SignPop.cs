namespace YelkRun.Run;

/// <summary>A countdown sign: pops in large when shown, settles, and hides itself a little before the next one.</summary>
public sealed class SignPop : Behaviour
{
    public Label label = null!;
    public float baseSize = 150f;
    public float visibleSeconds = 0.9f;

    private double _shownAt;

    protected override void OnEnable() => _shownAt = Time.Time;

    protected override void Update()
    {
        var age = (float)(Time.Time - _shownAt);
        if (age >= visibleSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        var pop = MathF.Max(0f, 1f - age / 0.2f);
        label.FontSize = baseSize * (1f + 0.6f * pop);
        label.Color = label.Color.WithAlpha(MathF.Min(1f, (visibleSeconds - age) / 0.25f));
    }
}
