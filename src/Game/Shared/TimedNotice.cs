namespace YelkRun.Shared;

/// <summary>
/// Shows a short notice (such as "Copied!") for a few seconds of game time. It lives on the panel that holds the
/// notice, so closing the panel hides the notice with it.
/// </summary>
public sealed class TimedNotice : Behaviour
{
    public GameObject? notice;
    public float seconds = 2f;

    private Coroutine? _hiding;

    public void Show()
    {
        SceneField.Show(notice, nameof(notice));
        StopCoroutine(_hiding);
        _hiding = StartCoroutine(HideLater());
    }

    protected override void OnDisable() => notice?.SetActive(false);

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(seconds);
        notice?.SetActive(false);
    }
}
