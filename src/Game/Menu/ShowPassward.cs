using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The eye buttons beside a password field: show or mask its characters.</summary>
public sealed class ShowPassward : Behaviour
{
    public InputField? inputField;
    public GameObject? showButton;
    public GameObject? hideButton;

    protected override void OnEnable() => Mask();

    /// <summary>Masks the characters and offers the show button.</summary>
    public void Mask()
    {
        SceneField.Get(inputField, nameof(inputField)).ContentType = InputContentType.Password;
        SceneField.Get(showButton, nameof(showButton)).SetActive(true);
        SceneField.Get(hideButton, nameof(hideButton)).SetActive(false);
    }

    public void ShowPasswardInput() => SceneField.Get(inputField, nameof(inputField)).ContentType = InputContentType.Standard;

    public void HidePasswardInput() => SceneField.Get(inputField, nameof(inputField)).ContentType = InputContentType.Password;
}
