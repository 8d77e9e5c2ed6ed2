/*
 * Puts the application version into a localized string and copies the resulting text to a label.
 * OnEnable fills the argument list before it subscribes, Start then asks for a refresh, and
 * OnDisable drops the subscription.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>Shows the application's version through a localized entry with one argument.</summary>
public sealed class SetVersion : Behaviour
{
    public Label? versText;
    public LocalizedString? localizedString;

    protected override void OnEnable()
    {
        var text = SceneField.Get(localizedString, nameof(localizedString));
        text.Arguments = new List<object?> { World.Device.ApplicationVersion };
        text.StringChanged += UpDateText;
    }

    protected override void OnDisable()
    {
        if (localizedString is not null) localizedString.StringChanged -= UpDateText;
    }

    protected override void Start() => GetVersion();

    public void GetVersion()
    {
        var text = SceneField.Get(localizedString, nameof(localizedString));
        // Writes into the list OnEnable created, so calling this before the component has been
        // enabled would fail.
        text.Arguments![0] = World.Device.ApplicationVersion;
        text.RefreshString();
    }

    public void UpDateText(string vale) => SceneField.Get(versText, nameof(versText)).Text = vale;
}
