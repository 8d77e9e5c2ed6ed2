using YelkRun.Engine.Overlays;

namespace YelkRun.Engine.Localization;

/// <summary>
/// Keeps a platform dialog's title, body and button captions in the selected language while it is open: set now,
/// again once the tables are in and at every language change.
/// </summary>
public sealed class LocalizedDialogTexts
{
    private readonly LocalizationService _localization;
    private readonly ModalDialog _dialog;
    private readonly List<Action> _refreshers = new();
    private Action? _body;

    private LocalizedDialogTexts(LocalizationService localization, ModalDialog dialog)
    {
        _localization = localization;
        _dialog = dialog;
    }

    /// <summary>A dialog whose title is the entry of <paramref name="titleKey"/> in "SystemDialogs".</summary>
    public static (ModalDialog Dialog, LocalizedDialogTexts Texts) Create(LocalizationService localization, string titleKey, string english)
    {
        var dialog = new ModalDialog(english);
        var texts = new LocalizedDialogTexts(localization, dialog);
        texts.Follow(() => dialog.Title = texts.Get(titleKey, english));
        localization.SelectedLocaleChanged += texts.OnLocaleChanged;
        dialog.Closed += () => localization.SelectedLocaleChanged -= texts.OnLocaleChanged;
        if (!localization.IsInitialized)
        {
            localization.InitializationOperation.ContinueWith(_ => texts.Refresh(), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        return (dialog, texts);
    }

    public string Get(string key, string english) => SystemDialogTexts.Get(_localization, key, english);

    /// <summary>The body: the entry with its arguments.</summary>
    public void Body(string key, string english, params object[] arguments)
    {
        if (_body is not null) _refreshers.Remove(_body);
        _body = () => _dialog.Body = string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key, english), arguments);
        Follow(_body);
    }

    public ModalButton Button(string key, string english, Action onClick)
    {
        var button = _dialog.AddButton(english, onClick);
        Follow(() => button.Label = Get(key, english));
        return button;
    }

    /// <summary>A caption made from the entry by the caller (the stars of the review, say).</summary>
    public ModalButton Button(Func<LocalizedDialogTexts, string> caption, Action onClick)
    {
        var button = _dialog.AddButton(caption(this), onClick);
        Follow(() => button.Label = caption(this));
        return button;
    }

    public void Follow(Action refresh)
    {
        _refreshers.Add(refresh);
        refresh();
    }

    private void OnLocaleChanged(Locale _) => Refresh();

    private void Refresh()
    {
        if (_dialog.IsClosed) return;
        foreach (var refresh in _refreshers) refresh();
    }
}
