/*
 * Edits one line of text from the keyboard while focused, and draws it with a label, a placeholder
 * and a blinking caret. A click calls Focus, which makes this object the UI's selected one; from
 * then on Update applies each frame's typed characters and keys. Enter, losing the selection or
 * ceasing to be interactable leads to EndEdit, which reports the final text. Text assigned by code
 * takes a separate path through SetText, with the same character filter and length limit.
 */
using System.Numerics;
using System.Text;

namespace Pinwood.Engine;

/// <summary>
/// A one-line text box for a short name: a tap starts editing, typed characters go in at the caret (up to
/// <see cref="MaxLength"/>), Enter or a tap elsewhere ends editing. It shows its text through a label, and
/// a placeholder while empty.
/// </summary>
public class TextField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string text = "";
    private Image? caret;
    /// <summary>
    /// Seconds since the last edit or caret move; resetting it to 0 makes the caret show at once.
    /// </summary>
    private float blink;

    public TextField() => Transition = SelectableTransition.None;

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public int MaxLength { get; set; } = 16;

    /// <summary>Which typed characters are taken; printable ones unless set.</summary>
    public Func<char, bool> AllowCharacter { get; set; } = c => !char.IsControl(c);

    public Color CaretColor { get; set; } = Color.Black;

    public bool IsFocused { get; private set; }

    /// <summary>Where typing goes: 0 is before the first character.</summary>
    public int CaretPosition { get; private set; }

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string value, bool notify)
    {
        var clean = new StringBuilder();
        // Refused characters don't count towards the limit: with MaxLength 4, "ab", a line break
        // and "cdef" become "abcd". Null counts as empty.
        foreach (var c in value ?? "")
            if (AllowCharacter(c) && clean.Length < MaxLength) clean.Append(c);
        var v = clean.ToString();
        // Keeps the caret inside a shortened text before listeners run; Update's Insert would
        // throw on an index past the end.
        CaretPosition = Math.Min(CaretPosition, v.Length);
        if (v == text) { Show(); return; }
        text = v;
        Show();
        if (notify) OnValueChanged.Invoke(v);
    }

    public void Focus()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        CaretPosition = text.Length;
        blink = 0;
        UIInput.SetSelected(GameObject);
        Show();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsFocused) Focus();
    }

    public void OnDeselect() => EndEdit();

    private void EndEdit()
    {
        if (!IsFocused) return;
        // Cleared before SetSelected, which calls OnDeselect and so re-enters this method; the
        // check at the top then stops it, and OnEndEdit fires once.
        IsFocused = false;
        // When another element took the selection, Selected already names that one and must stay.
        if (UIInput.Selected == GameObject) UIInput.SetSelected(null);
        Show();
        OnEndEdit.Invoke(text);
    }

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable()) { EndEdit(); return; }
        // Works on copies, so a frame with several keystrokes raises one change event. Typing "b"
        // into "ac" with the caret at 1 gives "abc" and caret 2; Backspace then removes index 1
        // and returns the caret to 1.
        var s = text;
        var caretAt = CaretPosition;
        foreach (var c in Input.TypedText)
        {
            if (!AllowCharacter(c) || s.Length >= MaxLength) continue;
            s = s.Insert(caretAt++, c.ToString());
        }
        if (Input.KeyPressed(InputKey.Backspace) && caretAt > 0) s = s.Remove(--caretAt, 1);
        if (Input.KeyPressed(InputKey.Delete) && caretAt < s.Length) s = s.Remove(caretAt, 1);
        if (Input.KeyPressed(InputKey.Left)) caretAt = Math.Max(0, caretAt - 1);
        if (Input.KeyPressed(InputKey.Right)) caretAt = Math.Min(s.Length, caretAt + 1);
        if (Input.KeyPressed(InputKey.Home)) caretAt = 0;
        if (Input.KeyPressed(InputKey.End)) caretAt = s.Length;
        if (s != text || caretAt != CaretPosition) blink = 0;
        CaretPosition = caretAt;
        if (s != text) { text = s; OnValueChanged.Invoke(s); }
        // Comes after the edits, so characters typed in the same frame reach OnEndEdit.
        if (Input.KeyPressed(InputKey.Enter)) { EndEdit(); return; }
        blink += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        if (TextLabel is not null)
        {
            // Typed markup must appear literally and on one line, because PlaceCaret sums the
            // advance of every character in a single row.
            TextLabel.RichTextEnabled = false;
            TextLabel.WordWrap = false;
            TextLabel.Text = text;
        }
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0 && !IsFocused;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (TextLabel?.RectTransform is not { } lrt) return;
        if (caret is null)
        {
            var go = new GameObject("Caret", new RectTransform(), lrt);
            caret = go.AddComponent<Image>();
            caret.RaycastTarget = false;
        }
        // Visible for the first half of each second: on at 0.3, off at 0.7, on again at 1.2.
        var on = IsFocused && (blink % 1f) < 0.5f;
        caret.Enabled = on;
        if (!on) return;
        caret.Color = CaretColor;
        var face = TextLabel.Font ?? Fonts.Regular;
        var size = TextLabel.FontSize;
        float full = 0, before = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var adv = face.Advance(text[i], size);
            full += adv;
            if (i < CaretPosition) before += adv;
        }
        var r = lrt.Rect;
        // Finds where the text begins, measured from the label's left edge. Centred text 80 wide
        // in a label 200 wide starts at 60; with 30 before the caret, the x passed on is 92.
        var start = TextLabel.Horizontal switch
        {
            HorizontalAlignment.Center => (r.Width - full) / 2f,
            HorizontalAlignment.Right => r.Width - full,
            _ => 0f,
        };
        var crt = (RectTransform)caret.Transform;
        crt.Place(new Vector2(0, 0.5f), new Vector2(start + before + 2f, 0), new Vector2(4f, size * 1.05f));
    }
}
