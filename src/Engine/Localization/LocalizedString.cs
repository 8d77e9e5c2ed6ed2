using System.Globalization;

namespace YelkRun.Engine.Localization;

/// <summary>
/// One table entry formatted with positional arguments ({0}, {1}). Listeners of <see cref="StringChanged"/> get
/// the formatted text in the selected language whenever it is refreshed, its argument list is replaced, or the
/// language changes.
/// </summary>
public sealed class LocalizedString
{
    private readonly List<Action<string>> _listeners = new();
    private IList<object?>? _arguments;

    public LocalizedString(LocalizationService service, string tableName, string entryKey)
    {
        Service = service;
        TableName = tableName;
        EntryKey = entryKey;
    }

    public LocalizationService Service { get; }

    public string TableName { get; }

    public string EntryKey { get; }

    /// <summary>Replacing the list notifies; changing it in place takes effect at the next <see cref="RefreshString"/>.</summary>
    public IList<object?>? Arguments
    {
        get => _arguments;
        set
        {
            _arguments = value;
            RefreshString();
        }
    }

    public int ListenerCount => _listeners.Count;

    public event Action<string> StringChanged
    {
        add
        {
            if (_listeners.Count == 0) Service.SelectedLocaleChanged += OnLocaleChanged;
            _listeners.Add(value);
        }
        remove
        {
            if (!_listeners.Remove(value) || _listeners.Count > 0) return;
            Service.SelectedLocaleChanged -= OnLocaleChanged;
        }
    }

    /// <summary>The text now; the entry's key when the entry or its text in this language is missing.</summary>
    public string GetLocalizedString()
    {
        var value = Service.GetLocalizedValue(TableName, EntryKey);
        if (value is null) return EntryKey;
        if (_arguments is not { Count: > 0 }) return value;
        // Invariant digits only: the fonts carry just the glyphs the tables and ASCII need.
        return string.Format(CultureInfo.InvariantCulture, value, _arguments.ToArray());
    }

    /// <summary>Formats the entry again and hands the text to every listener (once the tables are in).</summary>
    public void RefreshString()
    {
        if (_listeners.Count == 0) return;
        if (!Service.IsInitialized)
        {
            Service.RefreshWhenReady(this);
            return;
        }
        var text = GetLocalizedString();
        foreach (var listener in _listeners.ToArray()) listener(text);
    }

    private void OnLocaleChanged(Locale _) => RefreshString();
}
