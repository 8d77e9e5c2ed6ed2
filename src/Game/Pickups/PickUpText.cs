/*
 * SetAmount puts the amount into the argument list shared with the localized string and refreshes
 * it; the string's change event then reaches UpDateText, which writes the label. The PickedUp
 * coroutine handles only the colours. OnEnable must run before SetAmount, because it creates the
 * list's single entry.
 */
using YelkRun.Engine.Localization;

namespace YelkRun.Pickups;

/// <summary>The banner that announces a diamond's coins: it shows the amount and flashes for 1.5 seconds.</summary>
public sealed class PickUpText : Behaviour
{
    public LocalizedString? localizedString;
    public int myAmount;
    public Label? _Text;
    public Color color1;
    public Color color2;
    public Color color3;
    public Image? textImage;

    private List<object?> _arguments = [];

    private LocalizedString String => SceneField.Get(localizedString, nameof(localizedString));

    protected override void Start()
    {
        // These replace whatever alpha was assigned: color2 becomes the invisible resting colour
        // and color1 a half-transparent backdrop.
        color2 = color2.WithAlpha(0f);
        color1 = color1.WithAlpha(0.5f);
    }

    protected override void OnEnable()
    {
        _arguments = [myAmount];
        String.Arguments = _arguments;
        String.StringChanged += UpDateText;
    }

    protected override void OnDisable() => localizedString?.StringChanged -= UpDateText;

    public void SetAmount(int amount)
    {
        myAmount = amount;
        // Overwrites the entry in place because the string holds this same list; on the initial
        // empty list the index would throw.
        _arguments[0] = amount;
        String.RefreshString();
        StartCoroutine(PickedUp());
    }

    public void UpDateText(string vale) => SceneField.Get(_Text, nameof(_Text)).Text = vale;

    public IEnumerator<Wait> PickedUp()
    {
        SceneField.Get(_Text, nameof(_Text)).Color = color3;
        SceneField.Get(textImage, nameof(textImage)).Color = color1;
        // The coroutine resumes here after the wait and sets text and backdrop to the invisible
        // colour, leaving the object active for the next amount.
        yield return Wait.Seconds(1.5);
        SceneField.Get(_Text, nameof(_Text)).Color = color2;
        SceneField.Get(textImage, nameof(textImage)).Color = color2;
    }
}
