using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Input;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>Which characters a text field accepts.</summary>
public enum InputCharacters
{
    /// <summary>Any printable character.</summary>
    Any,
    /// <summary>0-9 only.</summary>
    Digits,
    /// <summary>0-9 with one leading minus sign.</summary>
    Integer,
    /// <summary>Letters (accented ones too) and digits.</summary>
    Alphanumeric,
}

/// <summary>
/// A one-line text field. A click gives it the keyboard; typed characters are filtered by
/// <see cref="AllowedCharacters"/> and cut at <see cref="MaxLength"/>; Backspace, Delete, Left, Right, Home and
/// End edit and move the caret; Enter raises <see cref="Submitted"/> and lets the keyboard go. While it has the
/// keyboard, Backspace edits and is not the back key.
/// </summary>
public class Input : Interactive
{
    private string _text = "";
    private int _caret;
    private Label? _label;
    private Sprite? _caretSprite;

    /// <summary>Raised when the text changes by typing or by code.</summary>
    public event Action<Input>? Changed;
    /// <summary>Raised when Enter is pressed.</summary>
    public event Action<Input>? Submitted;

    /// <summary>The text (cut to <see cref="MaxLength"/>).</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (MaxLength > 0 && value.Length > MaxLength) value = value[..MaxLength];
            if (value == _text) return;
            _text = value;
            _caret = Math.Min(_caret, _text.Length);
            Refresh();
            Changed?.Invoke(this);
        }
    }

    /// <summary>The caret: the number of chars before it.</summary>
    public int Caret
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); Refresh(); }
    }

    /// <summary>Most chars the text may hold; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Which characters typing accepts.</summary>
    public InputCharacters AllowedCharacters { get; set; }

    /// <summary>Shown, in <see cref="PlaceholderColor"/>, while the text is empty and the field has no keyboard.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Tint of the placeholder text.</summary>
    public Color PlaceholderColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The label that prints the text (tags off).</summary>
    public Label? TextLabel
    {
        get => _label;
        set
        {
            _label = value;
            if (value is not null) { value.SupportTags = false; value.Wrap = false; }
            Refresh();
        }
    }

    /// <summary>True while it has the keyboard.</summary>
    public bool IsFocused => GameObjectOrNull is not null && World.GetSystem<UiSystem>()?.Focused == this;

    /// <summary>Takes the keyboard.</summary>
    public void Focus() => Ui.SetFocus(this);

    /// <summary>Lets the keyboard go.</summary>
    public void Unfocus()
    {
        if (IsFocused) Ui.SetFocus(null);
    }

    /// <summary>True when typing may put <paramref name="c"/> at <paramref name="index"/>.</summary>
    public bool Accepts(int c, int index)
    {
        if (c < 32 || c == 127 || (c >= 0x80 && c < 0xA0)) return false;
        return AllowedCharacters switch
        {
            InputCharacters.Digits => c is >= '0' and <= '9',
            InputCharacters.Integer => c is >= '0' and <= '9' || (c == '-' && index == 0 && !_text.StartsWith('-')),
            InputCharacters.Alphanumeric => c <= 0xFFFF && char.IsLetterOrDigit((char)c),
            _ => true,
        };
    }

    /// <inheritdoc />
    protected override void OnPointerClick()
    {
        Focus();
        _caret = _text.Length;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (GameObjectOrNull is not null && World.GetSystem<UiSystem>()?.Focused == this) Ui.SetFocus(null);
        Refresh();
    }

    /// <inheritdoc />
    protected override void Start() => Refresh();

    internal void FocusChanged(bool focused)
    {
        if (focused) _caret = Math.Min(_caret, _text.Length);
        Refresh();
    }

    /// <summary>Applies this frame's typed chars and editing keys (the UI system calls it while focused).</summary>
    internal void HandleKeys(InputState input)
    {
        bool changed = false;
        var chars = input.Chars;
        for (int i = 0; i < chars.Count; i++)
        {
            int c = chars[i];
            if (!Accepts(c, _caret)) continue;
            string s = char.ConvertFromUtf32(c);
            if (MaxLength > 0 && _text.Length + s.Length > MaxLength) continue;
            _text = _text.Insert(_caret, s);
            _caret += s.Length;
            changed = true;
        }
        var keys = input.KeysPressed;
        bool submit = false;
        for (int i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case Key.Backspace:
                    if (_caret > 0)
                    {
                        int n = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
                        _text = _text.Remove(_caret - n, n);
                        _caret -= n;
                        changed = true;
                    }
                    break;
                case Key.Delete:
                    if (_caret < _text.Length)
                    {
                        int n = _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
                        _text = _text.Remove(_caret, n);
                        changed = true;
                    }
                    break;
                case Key.Left: if (_caret > 0) _caret--; break;
                case Key.Right: if (_caret < _text.Length) _caret++; break;
                case Key.Home: _caret = 0; break;
                case Key.End: _caret = _text.Length; break;
                case Key.Enter: submit = true; break;
            }
        }
        Refresh();
        if (changed) Changed?.Invoke(this);
        if (submit)
        {
            Unfocus();
            Submitted?.Invoke(this);
        }
    }

    private void Refresh()
    {
        if (_label is null) return;
        bool focused = IsFocused;
        bool placeholder = _text.Length == 0 && !focused && Placeholder.Length > 0;
        _label.Text = placeholder ? Placeholder : _text;
        _label.StateTint = placeholder ? PlaceholderColor : Color.White;
        if (!focused)
        {
            if (_caretSprite is not null) _caretSprite.Enabled = false;
            return;
        }
        if (_caretSprite is null)
        {
            var go = new GameObject("Caret", _label.GameObject);
            _caretSprite = go.Add(new Sprite { Width = 2, Color = _label.Color });
        }
        _caretSprite.Enabled = true;
        _caretSprite.Depth = _label.Depth + 1;
        float lh = _label.PrintedLineHeight;
        _caretSprite.Height = lh;
        var top = _label.CaretPosition(_caret);
        _caretSprite.Transform.LocalPosition = new Vector3(top.X + 1, top.Y - lh / 2, 0);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Blink without touching the text.
        if (_caretSprite is { Enabled: true } c) c.Alpha = (World.Clock.RealTimeSinceStartup % 1f) < 0.55f ? 1f : 0f;
    }
}
