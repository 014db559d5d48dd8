using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// A choice among <see cref="Items"/>: a click opens a list of labels under the widget (above it when there is
/// no room below), picking one sets <see cref="Value"/>, raises <see cref="Changed"/> and closes the list; a tap
/// outside closes it too, and so does the back key, which then reaches nothing under the list.
/// </summary>
public class PopupList : Interactive
{
    private string? _value;
    private GameObject? _list;

    /// <summary>Raised when <see cref="Value"/> changes.</summary>
    public event Action<PopupList>? Changed;

    /// <summary>The choices, in order.</summary>
    public List<string> Items { get; } = new();

    /// <summary>The chosen item (null: none yet).</summary>
    public string? Value
    {
        get => _value;
        set
        {
            if (_value == value) return;
            _value = value;
            if (ValueLabel is not null) ValueLabel.Text = value ?? "";
            Changed?.Invoke(this);
        }
    }

    /// <summary>The index of <see cref="Value"/> in <see cref="Items"/>, or -1.</summary>
    public int SelectedIndex => _value is null ? -1 : Items.IndexOf(_value);

    /// <summary>A label that shows the value.</summary>
    public Label? ValueLabel { get; set; }

    /// <summary>Height of one row of the open list.</summary>
    public float ItemHeight { get; set; } = 56f;
    /// <summary>Font size of the rows.</summary>
    public float FontSize { get; set; } = 28f;
    /// <summary>Space between the list's edges and its items' text, in UI units.</summary>
    public float ItemPadding { get; set; } = 24f;
    /// <summary>Sprite of the list's background (none: a plain rectangle).</summary>
    public string? BackgroundSprite { get; set; }
    /// <summary>Tint of the list's background.</summary>
    public Color BackgroundColor { get; set; } = Color.FromRgb(0x20242c);
    /// <summary>Colour of the rows' text.</summary>
    public Color TextColor { get; set; } = Color.White;
    /// <summary>Colour of the chosen row's text.</summary>
    public Color SelectedColor { get; set; } = Color.FromRgb(0xffd54a);
    /// <summary>Panel depth of the open list (above the screens).</summary>
    public int ListDepth { get; set; } = 1000;

    /// <summary>True while the list is open.</summary>
    public bool IsOpen => _list is { IsDestroyed: false };

    /// <summary>The open list's root object (its rows are "Item 0", "Item 1"...), or null.</summary>
    public GameObject? ListObject => IsOpen ? _list : null;

    /// <summary>Picks the item at an index (out of range is ignored) and closes the list.</summary>
    public void Select(int index)
    {
        if (index >= 0 && index < Items.Count) Value = Items[index];
        Close();
    }

    /// <summary>Opens the list.</summary>
    public void Open()
    {
        if (IsOpen || Items.Count == 0) return;
        var area = Area;
        var rect = area?.WorldRect ?? new RectF(Transform.Position.X, Transform.Position.Y, 0, 0);
        var screen = UiSystem.ScreenRectFor(World);
        float width = MathF.Max(rect.Width, 120f);
        float height = Items.Count * ItemHeight;
        // Below the widget when it fits, else above it.
        float top = rect.Bottom - height >= screen.Bottom || rect.Top + height > screen.Top ? rect.Bottom : rect.Top + height;

        var root = new GameObject("PopupList", World);
        _list = root;
        root.Add(new Panel { Depth = ListDepth, Width = screen.Width, Height = screen.Height });
        var blocker = root.Add(new TouchBlocker());
        blocker.Clicked += _ => Close();

        var back = new GameObject("Background", root);
        back.Transform.LocalPosition = new Vector3(rect.Left + width / 2, top - height / 2, 0);
        back.Add(new Sprite { SpriteName = BackgroundSprite, Color = BackgroundColor, Width = width, Height = height });

        for (int i = 0; i < Items.Count; i++)
        {
            int index = i;
            var row = new GameObject("Item " + i, back);
            row.Transform.LocalPosition = new Vector3(0, height / 2 - ItemHeight * (i + 0.5f), 0);
            row.Add(new Label
            {
                Text = Items[i],
                FontSize = FontSize,
                Width = MathF.Max(0f, width - 2 * ItemPadding),
                Height = ItemHeight,
                Wrap = false,
                ShrinkToFit = true,
                SupportTags = false,
                VerticalAlignment = VerticalTextAlignment.Middle,
                Color = Items[i] == _value ? SelectedColor : TextColor,
                Depth = 1,
            });
            row.Add(new Button { SendClickMessage = false }).Click += _ => Select(index);
        }
        UiSystem.Ensure(World).ListOpened(this);
    }

    /// <summary>Closes the list.</summary>
    public void Close()
    {
        if (_list is null) return;
        if (!_list.IsDestroyed) _list.Destroy();
        _list = null;
        World.GetSystem<UiSystem>()?.ListClosed(this);
    }

    /// <inheritdoc />
    protected override void OnPointerClick()
    {
        if (IsOpen) Close(); else Open();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }
}
