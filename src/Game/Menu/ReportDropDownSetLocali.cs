/*
 * Refills a dropdown whenever the selected language changes. A LocaleFollower calls ChangeHandler
 * while the component is enabled, and Start runs the first refresh after looking up the dropdown.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// Replaces the report form's category options with the selected language's three; a report sends the shown
/// option's text, so the category arrives in the player's language.
/// </summary>
public class ReportDropDownSetLocali : Behaviour
{
    public Dropdown? host;
    /// <summary>
    /// Keep the same order in each list, so that a position means the same category in each
    /// language.
    /// </summary>
    public List<string> en_Options = ["Bug", "Performance Issue", "Suggestion"];
    public List<string> es_Options = ["Error", "Problema de rendimiento", "Sugerencia"];
    public List<string> fr_Options = ["Bogue", "Problème de performances", "Suggestion"];
    public List<string> zh_Options = ["漏洞", "性能问题", "建议"];
    public List<string> ja_Options = ["バグ", "パフォーマンスの問題", "提案"];

    private LocaleFollower _follower;

    public ReportDropDownSetLocali() => _follower = new LocaleFollower(ChangeHandler);

    protected override void OnEnable()
    {
        _follower.Enable(World.Localization);
        _follower.CatchUp();
    }

    protected override void OnDisable() => _follower.Disable();

    protected override void Start()
    {
        // Set before the refresh starts, because ChangeHandler needs the dropdown.
        host = GetComponent<Dropdown>();
        StartCoroutine(_follower.InitialRefresh(World.Localization));
    }

    protected virtual void ChangeHandler(Locale value)
    {
        var options = value.Code switch
        {
            "en" => en_Options,
            "es" => es_Options,
            "fr" => fr_Options,
            "zh-Hans" => zh_Options,
            "ja" => ja_Options,
            _ => null,
        };
        // Codes must match exactly: "zh-Hans" is known, but "zh" or "en-US" would keep the options
        // already shown.
        if (options is null) return;
        var dropdown = SceneField.Get(host, nameof(host));
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
    }

    /// <summary>
    /// Gives the clone a follower bound to its own ChangeHandler, and so to its own dropdown.
    /// </summary>
    protected override void OnCloned() => _follower = new LocaleFollower(ChangeHandler);
}
