/*
 * Tests an input field through direct calls, without pointer or keyboard events. Arrange builds a
 * one-field world, and the tests then focus, type and edit, comparing the stored text with what
 * the label shows. They also pin which edits raise OnValueChanged and when OnEndEdit fires.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// The field is created inside the world's callback, so it is looked up by type once the first
    /// frame has run. A limit of 0 leaves text uncut. The caller owns the returned world and must
    /// dispose it.
    /// </summary>
    private static (TestWorld, InputField) Arrange(int limit = 0)
    {
        var test = new TestWorld(world =>
        {
            var root = world.CreateObject("Password");
            var field = root.AddComponent<InputField>();
            field.TextComponent = world.CreateObject("Text", root.Transform).AddComponent<Label>();
            field.Placeholder = world.CreateObject("Placeholder", root.Transform).AddComponent<Label>();
            field.CharacterLimit = limit;
        });
        test.Step();
        return (test, test.World.FindObjectOfType<InputField>()!);
    }

    /// <summary>
    /// The last row counts characters, not bytes: four typed with a limit of 3 leave three, masked
    /// by three asterisks.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "secret12", "secret12", "secret12")]
    [InlineData(InputContentType.Password, 0, "secret12", "secret12", "********")]
    [InlineData(InputContentType.Standard, 4, "secret12", "secr", "secr")]
    [InlineData(InputContentType.Password, 3, "漏洞建议", "漏洞建", "***")]
    public void Typed_text_is_cut_to_the_limit_and_shown_masked_in_password_mode(
        InputContentType type, int limit, string typed, string text, string shown)
    {
        var (test, field) = Arrange(limit);
        using var _ = test;
        field.ContentType = type;
        Assert.True(field.Focus());
        field.Type(typed);

        Assert.Equal(text, field.Text);
        Assert.Equal(shown, field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Switching_the_content_type_shows_or_masks_the_same_text()
    {
        var (test, field) = Arrange();
        using var _ = test;
        field.Text = "abc";
        field.ContentType = InputContentType.Password;
        Assert.Equal("***", field.TextComponent!.Text);
        field.ContentType = InputContentType.Standard;
        Assert.Equal("abc", field.TextComponent.Text);
    }

    [Fact]
    public void Edits_raise_value_changed_and_leaving_raises_end_edit_once()
    {
        var (test, field) = Arrange();
        using var _ = test;
        var changed = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changed.Add);
        field.OnEndEdit.AddListener(ended.Add);

        // Typing before Focus is ignored, so neither the text nor the listener sees the x.
        field.Type("x");
        Assert.Empty(changed);
        field.Focus();
        field.Type("ab");
        field.Backspace();
        // This replaces the text without reaching OnValueChanged, yet EndEdit reports it, because
        // the end event carries the text as it stands at that moment. The second EndEdit finds no
        // edit under way and raises nothing.
        field.SetTextWithoutNotify("quiet");
        field.EndEdit();
        field.EndEdit();

        Assert.Equal(["ab", "a"], changed);
        Assert.Equal(["quiet"], ended);
        Assert.False(field.IsFocused);
        field.Text = "";
        Assert.True(field.Placeholder!.Enabled);
    }
}
