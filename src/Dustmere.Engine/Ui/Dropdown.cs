using System.Numerics;
using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Ui;

/// <summary>A choice among options: the caption shows the selected one; a click or Enter opens a list of the
/// options, built from a template, over everything else, and Left and Right step through them in place.</summary>
/// <remarks>
/// The <see cref="Template"/> is an inactive object (usually a child of the dropdown) that looks like the open list
/// with one entry, <see cref="ItemTemplate"/>: an object inside it with a <see cref="Toggle"/> and, on it or below
/// it, the <see cref="TextLabel"/> for the option's text. Opening copies the template under the dropdown, on a canvas
/// of its own above all others; each option gets a copy of the item, stacked downwards by the item's height, with
/// the list grown to fit, and the toggle of the selected option on. A click beside the list or Escape closes it;
/// choosing an entry selects its option and closes it.
/// </remarks>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The sort order of an open list's canvas: above every canvas of the game.</summary>
    public const int ListSortOrder = 30000;

    private readonly List<Action<int>> valueListeners = new();
    private readonly List<DropdownOption> options = new();
    private int value;
    private SceneObject? openList;
    private SceneObject? blocker;

    /// <summary>The options, in order.</summary>
    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>The label that shows the selected option's text.</summary>
    public TextLabel? CaptionText { get; set; }

    /// <summary>The inactive object that the open list is copied from.</summary>
    public SceneObject? Template { get; set; }

    /// <summary>The entry inside <see cref="Template"/> that each option's entry is copied from.</summary>
    public SceneObject? ItemTemplate { get; set; }

    /// <summary>The index of the selected option; setting another one tells the listeners.</summary>
    public int Value { get => value; set => Set(value, notify: true); }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => openList is not null;

    /// <summary>The entries of the open list, in option order; empty while it is closed.</summary>
    public IReadOnlyList<Toggle> OpenItems { get; private set; } = [];

    /// <summary>Listeners told the new index whenever the selection changes.</summary>
    public UiEvent<int> OnValueChanged => new(valueListeners);

    /// <summary>Selects an option without telling the listeners (the caption is refreshed too).</summary>
    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Removes every option; the selection goes back to the first.</summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Adds options with these texts at the end.</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
            options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    /// <summary>Adds options at the end.</summary>
    public void AddOptions(IEnumerable<DropdownOption> added)
    {
        options.AddRange(added);
        RefreshShownValue();
    }

    /// <summary>Shows the selected option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
            CaptionText.Text = value < options.Count ? options[value].Text : "";
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Template is null || ItemTemplate is null || !IsInteractable || !ItemTemplate.IsWithin(Template))
            return;
        blocker = MakeBlocker();
        openList = LiveScene.Instantiate(Template, Owner);
        openList.Name = "Dropdown List";
        openList.AddComponent<Canvas>().SortOrder = ListSortOrder;
        openList.SetActive(true);
        OpenItems = MakeItems(Counterpart(openList, Template, ItemTemplate));
        if (value < OpenItems.Count)
            UiSystem.Of(LiveScene).Select(OpenItems[value]);
    }

    /// <summary>Closes the list of options; the dropdown takes the selection back.</summary>
    public void Hide()
    {
        if (openList is null)
            return;
        foreach (var list in new[] { openList, blocker })
        {
            list?.SetActive(false);
            list?.Destroy();
        }
        openList = blocker = null;
        OpenItems = [];
        if (IsActiveAndEnabled)
            UiSystem.Of(LiveScene).Select(this);
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void OnSubmit() => Show();

    /// <summary>Left and Right pick the option before or after the selected one without opening the list; the
    /// selection stays at the ends.</summary>
    protected internal override bool OnKeyPressed(Key key, bool shift)
    {
        if (IsExpanded || key is not (Key.Left or Key.Right) || options.Count == 0)
            return false;
        Value = value + (key == Key.Right ? 1 : -1);
        return true;
    }

    public void OnCancel() => Hide();

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    /// <summary>An entry of the open list was chosen.</summary>
    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private List<Toggle> MakeItems(SceneObject firstItem)
    {
        var items = new List<Toggle>();
        var itemRect = firstItem.GetComponent<RectTransform>();
        var step = itemRect?.Height ?? 0f;
        // Every entry is copied from the untouched first one before any is filled in.
        var entries = new List<SceneObject> { firstItem };
        for (var i = 1; i < options.Count; i++)
            entries.Add(LiveScene.Instantiate(firstItem, firstItem.Parent));
        if (options.Count == 0)
            firstItem.SetActive(false);
        for (var i = 0; i < options.Count; i++)
        {
            var item = entries[i];
            item.Name = $"Item {i}: {options[i].Text}";
            if (item.GetComponent<RectTransform>() is { } rect && itemRect is not null)
                rect.AnchoredPosition = itemRect.AnchoredPosition - new Vector2(0f, i * step);
            if (item.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
                label.Text = options[i].Text;
            var chooser = item.AddComponent<DropdownItem>();
            chooser.Dropdown = this;
            chooser.Index = i;
            if (item.GetComponent<Toggle>() is { } toggle)
            {
                toggle.SetIsOnWithoutNotify(i == value);
                toggle.OnValueChanged.AddListener(chooser.Choose);
                items.Add(toggle);
            }
        }
        var grow = Math.Max(0, options.Count - 1) * step;
        for (var node = firstItem.Parent; node is not null && node.IsWithin(openList!); node = node.Parent)
            if (node.GetComponent<RectTransform>() is { } rect)
                rect.Height += grow;
        return items;
    }

    /// <summary>A full-screen catcher on a canvas just under the list's.</summary>
    private SceneObject MakeBlocker()
    {
        var catcher = LiveScene.CreateObject("Dropdown Blocker");
        catcher.AddComponent<Canvas>().SortOrder = ListSortOrder - 1;
        var area = catcher.CreateChild("Area");
        area.AddComponent<RectTransform>().Stretch();
        area.AddComponent<Image>().Color = Color.Clear;
        area.AddComponent<DropdownBlocker>().Dropdown = this;
        return catcher;
    }

    /// <summary>The object of a copied tree that stands where <paramref name="original"/> stands in <paramref name="originalRoot"/>.</summary>
    private static SceneObject Counterpart(SceneObject copyRoot, SceneObject originalRoot, SceneObject original)
    {
        var path = new Stack<int>();
        for (var node = original; !ReferenceEquals(node, originalRoot); node = node.Parent!)
            path.Push(node.SiblingIndex);
        var found = copyRoot;
        while (path.Count > 0)
            found = found.GetChild(path.Pop());
        return found;
    }

    private void Set(int index, bool notify)
    {
        var clamped = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        var changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        Scene?.MarkChanged();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }
}
