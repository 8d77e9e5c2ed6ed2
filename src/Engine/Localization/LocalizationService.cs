using System.Text;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Engine.Localization;

/// <summary>
/// The game's languages and texts: the locales the game lists, in its order, the selected locale with its change
/// event, and the string tables. Start-up completes once the tables are in: at once for tables handed over ready,
/// otherwise during a frame of its world, on the frame loop's thread, like everything that waits for it.
/// </summary>
public sealed class LocalizationService
{
    private readonly Task<IReadOnlyList<StringTable>> _loading;
    private readonly TaskCompletionSource _initialized = new();
    private readonly List<Action<Locale>> _localeListeners = new();
    private readonly List<LocalizedString> _waitingForTables = new();
    private Dictionary<string, StringTable> _tables = new(StringComparer.Ordinal);
    private Locale _selected;
    private bool _attached;

    /// <param name="tables">
    /// The tables; the service is ready at once when the task has already succeeded, otherwise on the first frame
    /// of its world after the task has ended.
    /// </param>
    /// <param name="locales">The languages in the order the game addresses them; English alone when none are given.</param>
    public LocalizationService(Task<IReadOnlyList<StringTable>> tables, IReadOnlyList<Locale>? locales = null)
    {
        AvailableLocales = locales is { Count: > 0 } ? locales : [new Locale(StringTable.FallbackLocaleCode, "English")];
        _selected = AvailableLocales[0];
        _loading = tables;
        if (tables.IsCompletedSuccessfully) Install(log: null);
    }

    /// <summary>Reads the folder's tables on a worker thread, so the first frames need not wait for the disk.</summary>
    public static LocalizationService FromFolder(string folder, IReadOnlyList<Locale>? locales = null) =>
        new(Task.Run(() => StringTableFile.LoadFolder(folder)), locales);

    /// <summary>A service whose tables are there from the start.</summary>
    public static LocalizationService Ready(IEnumerable<StringTable> tables, IReadOnlyList<Locale>? locales = null) =>
        new(Task.FromResult<IReadOnlyList<StringTable>>(tables.ToList()), locales);

    /// <summary>Every component addresses a language by its index in this list.</summary>
    public IReadOnlyList<Locale> AvailableLocales { get; }

    public Task InitializationOperation => _initialized.Task;

    public bool IsInitialized => _initialized.Task.IsCompleted;

    /// <summary>Setting another locale raises <see cref="SelectedLocaleChanged"/> at once, before the setter returns.</summary>
    public Locale SelectedLocale
    {
        get => _selected;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_selected == value) return;
            _selected = value;
            foreach (var listener in _localeListeners.ToArray()) listener(value);
        }
    }

    public event Action<Locale> SelectedLocaleChanged
    {
        add => _localeListeners.Add(value);
        remove => _localeListeners.Remove(value);
    }

    internal int SelectedLocaleChangedListenerCount => _localeListeners.Count;

    public StringTable? GetTable(string tableName) => _tables.GetValueOrDefault(tableName);

    /// <summary>The table once start-up has completed; null when there is no table of that name.</summary>
    public Task<StringTable?> GetTableAsync(string tableName) =>
        // Completes inside start-up's completion, on the frame loop's thread; the caller's own await resumes
        // wherever it awaited.
        InitializationOperation.ContinueWith(_ => GetTable(tableName), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>The entry's text in the selected language, or null when the table, entry or text is missing.</summary>
    public string? GetLocalizedValue(string tableName, string key) => GetTable(tableName)?.GetEntry(key)?.LocalizedValue;

    /// <summary>
    /// Every character the tables and the language names use, in any language, with printable ASCII for
    /// numbers and typed text, in ascending order: what the host bakes into its fonts.
    /// </summary>
    public int[] CodePoints()
    {
        var codePoints = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++) codePoints.Add(c);
        foreach (var locale in AvailableLocales) AddRunes(codePoints, locale.DisplayName);
        foreach (var table in _tables.Values)
        {
            foreach (var entry in table.Entries)
            {
                foreach (var code in entry.LocaleCodes) AddRunes(codePoints, entry.GetLocalizedValue(code) ?? "");
            }
        }
        return codePoints.ToArray();
    }

    private static void AddRunes(SortedSet<int> codePoints, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune)) codePoints.Add(rune.Value);
        }
    }

    /// <summary>Starts taking the tables in on the given thread's queue; the world calls this once.</summary>
    internal void Attach(SynchronizationContext mainThread, Log log)
    {
        if (_attached) return;
        _attached = true;
        if (IsInitialized) return;
        if (_loading.IsCompleted) Install(log);
        else
        {
            // Only a hand-over to the frame loop's queue, so it may run on whichever thread ends the load.
            _loading.ContinueWith(_ => mainThread.Post(_ => Install(log), null), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    /// <summary>A string refreshed before the tables were in gets its text as soon as they are.</summary>
    internal void RefreshWhenReady(LocalizedString localizedString)
    {
        if (!_waitingForTables.Contains(localizedString)) _waitingForTables.Add(localizedString);
    }

    private void Install(Log? log)
    {
        if (_loading.IsCompletedSuccessfully)
        {
            var tables = new Dictionary<string, StringTable>(StringComparer.Ordinal);
            foreach (var table in _loading.Result)
            {
                table.Service = this;
                tables[table.Name] = table;
            }
            _tables = tables;
            if (tables.Count == 0) log?.Warning("No string tables were found.");
        }
        else
        {
            log?.Error($"The string tables could not be loaded: {_loading.Exception?.GetBaseException().Message}");
        }
        _initialized.TrySetResult();
        var waiting = _waitingForTables.ToArray();
        _waitingForTables.Clear();
        foreach (var localizedString in waiting) localizedString.RefreshString();
    }
}
