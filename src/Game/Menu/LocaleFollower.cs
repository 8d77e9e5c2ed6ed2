using YelkRun.Engine.Localization;

namespace YelkRun.Menu;

/// <summary>
/// What every language-following component shares: one subscription while enabled, the refresh once start-up has
/// completed, and catching up, when enabled again, on a language change it missed while disabled.
/// </summary>
internal sealed class LocaleFollower
{
    private readonly Action<Locale> _handler;
    private LocalizationService? _service;
    private string? _appliedCode;

    public LocaleFollower(Action<Locale> handler) => _handler = handler;

    public void Enable(LocalizationService service)
    {
        _service = service;
        service.SelectedLocaleChanged -= Apply;
        service.SelectedLocaleChanged += Apply;
    }

    public void Disable() => _service?.SelectedLocaleChanged -= Apply;

    public void CatchUp()
    {
        if (_service is null || _appliedCode is null || _appliedCode == _service.SelectedLocale.Code) return;
        Apply(_service.SelectedLocale);
    }

    public IEnumerator<Wait> InitialRefresh(LocalizationService service)
    {
        yield return Wait.Task(service.InitializationOperation);
        Apply(service.SelectedLocale);
    }

    private void Apply(Locale locale)
    {
        _appliedCode = locale.Code;
        _handler(locale);
    }
}
