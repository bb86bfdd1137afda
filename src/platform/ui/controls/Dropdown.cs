namespace Apsis.Platform;

/// <summary>
/// A choice from a list that opens over everything else. While open, the list is the dropdown's child "Option List",
/// and its element "View/Items" holds an inactive sample row followed by one row for each option.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private const int ListSortOrder = 30000;

    public Action<int>? onValueChanged;

    private SceneObject? list;
    private CanvasGroup? listGroup;

    /// <summary>
    /// Makes the list: a scroll view that hangs from the dropdown's lower edge and stacks its content.
    /// </summary>
    public required Template ListTemplate { get; init; }

    /// <summary>Makes one row, with a <see cref="DropdownItem"/> on its root.</summary>
    public required Template ItemTemplate { get; set; }

    public Label? Caption { get; init; }

    public Image? CaptionIcon { get; init; }

    /// <summary>Call <see cref="RefreshCaption"/> after changing them.</summary>
    public List<DropdownOption> Options { get; init; } = [];

    /// <summary>The most that the open list grows to before it scrolls.</summary>
    public float ListHeight { get; set; } = 400f;

    public bool IsOpen { get; private set; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Max(Math.Min(value, Options.Count - 1), 0);
            RefreshCaption();
            if (field != before)
            {
                Hide();
                onValueChanged?.Invoke(field);
            }
        }
    }

    public void RefreshCaption() => Display(Options.ElementAtOrDefault(Value), Caption, CaptionIcon);

    public void Show()
    {
        if (IsOpen || !IsInteractable)
        {
            return;
        }

        RemoveList();
        IsOpen = true;
        list = ListTemplate.Build().With(new Canvas { SortOrder = ListSortOrder }, listGroup = new() { Alpha = 0f });
        list.Name = "Option List";
        var view = list.Require<ScrollView>();
        var items = Options.Select(MakeItem).ToList();
        view.Content.SceneObject.With([ItemTemplate.Build().Inactive(), .. items]);
        SceneObject.With(list);
        FitList(view);
        list.With(MakeBlocker());
        EventSystem.Selected = items.ElementAtOrDefault(Value);
    }

    /// <summary>The list fades out, and lets pointers through as it does.</summary>
    public void Hide()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        list!.GetInChildren<Blocker>()?.SceneObject.DestroyNow();
        listGroup!.BlocksRaycasts = false;
        EventSystem.Select(SceneObject, isShown: Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Escape));
    }

    public void HandlePointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Show();
        }
    }

    public void HandleSubmit() => Show();

    /// <summary>The key that closes the list must not go on to close the screen behind it.</summary>
    public void HandleCancel()
    {
        if (IsOpen)
        {
            Hide();
            Input.CaptureKeyboard();
        }
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        RefreshCaption();
    }

    protected override void HandleDisable()
    {
        IsOpen = false;
        list?.Destroy();
        base.HandleDisable();
    }

    protected override void HandleFrame()
    {
        if (!list.IsAlive)
        {
            return;
        }

        listGroup!.Alpha += (IsOpen ? 1f : -1f) * Time.RealDelta / FadeDuration;
        if (!IsOpen && listGroup.Alpha <= 0f)
        {
            RemoveList();
        }
    }

    private static void Display(DropdownOption? option, Label? label, Image? icon)
    {
        label?.Text = option?.Text ?? "";
        icon?.Sprite = option?.Icon;
        icon?.Enabled = option?.Icon is not null;
    }

    private void RemoveList() => list?.DestroyNow();

    private SceneObject MakeItem(DropdownOption option, int index)
    {
        var row = ItemTemplate.Build();
        var item = row.Require<DropdownItem>();
        Display(option, item.Label, item.Icon);
        item.IsOn = index == Value;
        item.onValueChanged += _ =>
        {
            Value = index;
            Hide();
        };
        return row;
    }

    /// <summary>Shrinks the list to its rows, and opens it upward if it would run off the screen.</summary>
    private void FitList(ScrollView view)
    {
        Layout.Update();
        var area = view.RectTransform;
        area.SetSize(
            LayoutAxis.Vertical, MathF.Min(ListHeight, view.Content.Size.Y + area.Size.Y - view.Viewport.Size.Y));
        if (area.WorldMin.Y < 0f)
        {
            area.AnchorMin = area.AnchorMin with { Y = 1f };
            area.AnchorMax = area.AnchorMax with { Y = 1f };
            area.Pivot = area.Pivot with { Y = 0f };
            area.AnchoredPosition *= new Vector2(1f, -1f);
        }
    }

    private SceneObject MakeBlocker() => new(
        "Blocker",
        new RectTransform { SizeDelta = new Vector2(1e5f) },
        new Canvas { SortOrder = ListSortOrder - 1 },
        new Blocker(this));

    /// <summary>Lies unseen under the open list, and closes it when pressed.</summary>
    private sealed class Blocker(Dropdown owner) : Graphic, IPointerDownHandler, IPointerClickHandler, IDragHandler
    {
        public void HandlePointerDown(PointerEvent pointer) => owner.Hide();

        // The rest of the press must not reach the dropdown or the list above in the tree.
        public void HandlePointerClick(PointerEvent pointer)
        {
        }

        public void HandleDrag(PointerEvent pointer)
        {
        }
    }
}
