/*
 * Checks a dropdown's list, value, caption and notifications, through direct calls and simulated
 * taps. Build assembles one from parts inside the scene callback, and Arrange steps one frame so
 * that it exists before it is used. Opening copies the hidden template into a list with one item
 * per option; picking an item sets the value, tells the listeners and closes the list.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class DropdownTests
{
    private static readonly string[] Languages = ["English", "Español", "Français", "简体中文", "日本語"];

    /// <summary>A dropdown in the middle of a canvas, with a caption and a list template holding one item (toggle and label).</summary>
    private static Dropdown Build(World world)
    {
        var root = world.CreateObject("Language Dropdown", UiScene.Canvas(world).Transform);
        root.AddComponent<UiRect>();
        var dropdown = root.AddComponent<Dropdown>();
        var caption = world.CreateObject("Label", root.Transform).AddComponent<Label>();
        var template = world.CreateObject("Template", root.Transform);
        template.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(200f, 40f);
        // Hidden so that only the copies made on opening are seen.
        template.SetActive(false);
        var item = world.CreateObject("Item", template.Transform);
        item.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(200f, 40f);
        item.AddComponent<Toggle>();
        var itemLabel = world.CreateObject("Item Label", item.Transform).AddComponent<Label>();
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        dropdown.ItemTemplate = item;
        dropdown.ItemText = itemLabel;
        dropdown.AddOptions(Languages);
        return dropdown;
    }

    /// <summary>
    /// The caller must dispose the returned world.
    /// </summary>
    private static (TestWorld, Dropdown) Arrange()
    {
        var test = new TestWorld(world => Build(world));
        test.Step();
        return (test, test.World.FindObjectOfType<Dropdown>()!);
    }

    [Fact]
    public void Opening_makes_one_item_per_option_named_by_index_and_text()
    {
        var (test, dropdown) = Arrange();
        using var _ = test;
        // Chosen before opening, so that exactly one toggle, at index 3, should start switched on.
        dropdown.SetValueWithoutNotify(3);
        Assert.True(dropdown.Click());

        Assert.True(dropdown.IsExpanded);
        Assert.Equal(Dropdown.ListName, dropdown.List!.Name);
        Assert.Equal(["Item 0: English", "Item 1: Español", "Item 2: Français", "Item 3: 简体中文", "Item 4: 日本語"],
            dropdown.Items.Select(item => item.Name));
        Assert.All(dropdown.Items, item => Assert.True(item.ActiveInHierarchy));
        Assert.Equal(Languages, dropdown.Items.Select(item => item.GetComponentInChildren<Label>()!.Text));
        Assert.Equal([false, false, false, true, false], dropdown.Items.Select(item => item.GetComponent<Toggle>()!.IsOn));
        // Items are 40 high and stacked without gaps, so item i sits at 40 * i.
        Assert.Equal([0f, 40f, 80f, 120f, 160f], dropdown.Items.Select(item => item.GetComponent<UiRect>()!.AnchoredPosition.Y));
        // The list grows from the template's 40 to 5 * 40 = 200 to hold the items.
        Assert.Equal(200f, dropdown.List.GetComponent<UiRect>()!.SizeDelta.Y);
        // The list also carries a copy of the item template itself. It stays hidden and is not
        // counted among Items.
        Assert.False(dropdown.List.Transform.Find("Item")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Picking_an_item_sets_the_value_tells_the_listeners_and_closes_the_list()
    {
        var (test, dropdown) = Arrange();
        using var _ = test;
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);
        dropdown.Show();

        // Only the item's toggle is clicked; the dropdown reacts to it.
        Assert.True(dropdown.Items[2].GetComponent<Toggle>()!.Click());
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Français", dropdown.CaptionText!.Text);
        Assert.Equal([2], heard);
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(dropdown.Items);

        dropdown.Show();
        dropdown.Select(2);
        // Selecting the value already held tells nobody, so the listener has still heard only the
        // first pick.
        Assert.Equal([2], heard);
        test.Step();
        // Closing empties Items at once, but the list object leaves the world only with the next
        // frame.
        Assert.DoesNotContain(test.World.Objects, o => o.Name == Dropdown.ListName);
    }

    [Fact]
    public void A_tap_opens_the_list_and_a_tap_on_an_item_picks_it()
    {
        var (test, dropdown) = Arrange();
        using var _ = test;
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);

        UiScene.Tap(test, 640f, 360f);
        Assert.True(dropdown.IsExpanded);
        // Two item heights further along Y than the dropdown's centre, which lands on item 2.
        UiScene.Tap(test, 640f, 360f + 2 * 40f);

        Assert.Equal([2], heard);
        Assert.Equal("Français", dropdown.CaptionText!.Text);
        Assert.False(dropdown.IsExpanded);

        // Set while the list is closed, so the next tap must leave it closed.
        dropdown.Interactable = false;
        UiScene.Tap(test, 640f, 360f);
        Assert.False(dropdown.IsExpanded);
    }

    [Theory]
    [InlineData(4, 4, "日本語")]
    [InlineData(9, 4, "日本語")]
    [InlineData(-1, 0, "English")]
    public void Values_stay_within_the_options_and_the_caption_follows(int set, int expected, string caption)
    {
        var (test, dropdown) = Arrange();
        using var _ = test;
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);

        dropdown.SetValueWithoutNotify(set);
        Assert.Equal(expected, dropdown.Value);
        // The caption changes even though the listeners are not told.
        Assert.Equal(caption, dropdown.CaptionText!.Text);
        Assert.Empty(heard);

        // Moves off the value under test, so that the assignment below is a real change and has
        // something to announce.
        dropdown.SetValueWithoutNotify(1);
        dropdown.Value = set;
        // Listeners hear the limited value once: setting 9 reports 4, and -1 reports 0.
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void Replacing_the_options_shows_the_first_new_one()
    {
        var (test, dropdown) = Arrange();
        using var _ = test;
        // Moves off the first option. Index 2 would also be valid in the new set, so a value that
        // was merely kept would show "Suggestion" and fail.
        dropdown.Value = 2;
        dropdown.ClearOptions();
        dropdown.AddOptions(["Bug", "Performance Issue", "Suggestion"]);

        Assert.Equal(0, dropdown.Value);
        Assert.Equal("Bug", dropdown.CaptionText!.Text);
        Assert.Equal(["Bug", "Performance Issue", "Suggestion"], dropdown.Options.Select(o => o.Text));
    }
}
