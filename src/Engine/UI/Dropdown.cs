using System.Numerics;
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.UI;

/// <summary>
/// Shows one of its options in a caption and, when opened, a list to pick from. The scene gives it a list
/// <see cref="Template"/> (an inactive child, sized for one item) holding an <see cref="ItemTemplate"/> with its
/// <see cref="ItemText"/> label and optionally an <see cref="ItemImage"/> and a toggle. Opening clones the template
/// as "Dropdown List" under the dropdown and the item once per option, each named "Item N: text" and placed one
/// item height below the previous, so components on the item template run once per item.
/// </summary>
public sealed class Dropdown : Component
{
    public const string ListName = "Dropdown List";

    private List<DropdownOption> _options = new();
    private List<GameObject> _items = new();
    private GameObject? _list;
    private int _value;

    public bool Interactable { get; set; } = true;

    public Label? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public GameObject? Template { get; set; }

    public GameObject? ItemTemplate { get; set; }

    public Label? ItemText { get; set; }

    public Image? ItemImage { get; set; }

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    public IReadOnlyList<DropdownOption> Options => _options;

    /// <summary>The shown option's index; setting another one updates the caption and raises the change event.</summary>
    public int Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public bool IsExpanded => _list.IsLive();

    /// <summary>The open list, or null while closed.</summary>
    public GameObject? List => IsExpanded ? _list : null;

    /// <summary>The item objects of the open list, in option order.</summary>
    public IReadOnlyList<GameObject> Items => _items;

    /// <summary>Whether the element is a dropdown's open list, which lies over the rest of its canvas.</summary>
    public static bool IsOpenList(GameObject element) =>
        element.Transform.Parent?.GameObject.GetComponent<Dropdown>() is { } dropdown && ReferenceEquals(dropdown.List, element);

    public void SetValueWithoutNotify(int value) => SetValue(value, notify: false);

    /// <summary>Removes every option and shows the first position again, without raising the change event.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts) => AddOptions(texts.Select(static text => new DropdownOption(text)));

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var shown = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (CaptionText is not null) CaptionText.Text = shown?.Text ?? "";
        if (CaptionImage is not null) CaptionImage.Sprite = shown?.Image;
    }

    /// <summary>A press as a player would make it: opens the list, or closes it when open.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        if (IsExpanded) Hide();
        else Show();
        return true;
    }

    public void Show()
    {
        if (IsExpanded) return;
        if (Template is null || ItemTemplate is null)
            throw new InvalidOperationException($"The dropdown '{Name}' has no list or item template.");
        var itemPath = TreePath.From(Template.Transform, ItemTemplate.Transform)
                       ?? throw new InvalidOperationException($"The item template of '{Name}' is not inside its list template.");
        var textPath = ItemText is null ? null : TreePath.From(ItemTemplate.Transform, ItemText.Transform);
        var imagePath = ItemImage is null ? null : TreePath.From(ItemTemplate.Transform, ItemImage.Transform);

        var list = World.Instantiate(Template, Transform);
        list.Name = ListName;
        var itemCopy = TreePath.Follow(list.Transform, itemPath).GameObject;
        var itemParent = itemCopy.Transform.Parent ?? list.Transform;
        var itemRect = itemCopy.GetComponent<UiRect>();
        _items = new List<GameObject>(_options.Count);
        for (var i = 0; i < _options.Count; i++)
        {
            var item = World.Instantiate(itemCopy, itemParent);
            FillItem(item, i, textPath, imagePath, itemRect);
            _items.Add(item);
        }
        Stretch(list.GetComponent<UiRect>(), itemRect);
        itemCopy.SetActive(false);
        _list = list;
        list.SetActive(true);
    }

    public void Hide()
    {
        if (_list is not null) World.Destroy(_list);
        _list = null;
        _items = new List<GameObject>();
    }

    /// <summary>Picks an item of the open list: sets the value (raising the change event if it changed) and closes.</summary>
    public void Select(int index)
    {
        Value = index;
        Hide();
    }

    protected override void OnCloned()
    {
        OnValueChanged = new UiEvent<int>();
        _options = new List<DropdownOption>(_options);
        _items = new List<GameObject>();
        _list = null;
    }

    private void FillItem(GameObject item, int index, int[]? textPath, int[]? imagePath, UiRect? itemRect)
    {
        var option = _options[index];
        item.Name = $"Item {index}: {option.Text}";
        if (textPath is not null && TreePath.Follow(item.Transform, textPath).GetComponent<Label>() is { } label)
            label.Text = option.Text;
        if (imagePath is not null && TreePath.Follow(item.Transform, imagePath).GetComponent<Image>() is { } image)
        {
            image.Sprite = option.Image;
            image.Enabled = option.Image is not null;
        }
        if (item.GetComponent<Toggle>() is { } toggle)
        {
            toggle.SetIsOnWithoutNotify(index == _value);
            toggle.OnValueChanged.AddListener(_ => Select(index));
        }
        if (itemRect is not null && item.GetComponent<UiRect>() is { } rect)
            rect.AnchoredPosition = itemRect.AnchoredPosition + new Vector2(0f, index * itemRect.SizeDelta.Y);
    }

    private void Stretch(UiRect? listRect, UiRect? itemRect)
    {
        if (listRect is null || itemRect is null || _options.Count < 2) return;
        listRect.SizeDelta += new Vector2(0f, (_options.Count - 1) * itemRect.SizeDelta.Y);
    }

    private void SetValue(int value, bool notify)
    {
        if (_options.Count == 0) return;
        value = Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value) return;
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }
}
