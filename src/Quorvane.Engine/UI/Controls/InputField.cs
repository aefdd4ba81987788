/*
 * Turns presses and typed characters into an edited string and mirrors it into a label,
 * placeholder and caret. OnPointerDown takes focus; each Update then checks for a press elsewhere,
 * passes the frame's characters to Type and advances the caret blink. Type commits through the
 * Text setter, so typed and assigned text share the length limit and change event. Focus and text
 * changes go through Refresh, which brings the visuals into line.
 */
using System.Text;

namespace Quorvane.Engine;

/// <summary>
/// A single-line text field. A press focuses it; while focused, typed characters go in, backspace removes the last one,
/// and return (or a press elsewhere) ends the edit. <see cref="ValueChanged"/> fires on every change of the text,
/// <see cref="EditEnded"/> when editing ends. <see cref="Placeholder"/> shows while the text is empty; <see cref="Caret"/> blinks while focused (make it a child of the text label).
/// </summary>
public sealed class InputField : Component, IPointerDownHandler
{
    public const float BlinkSeconds = 0.5f;

    private string text = "";
    private bool pressedThisFrame;
    private float blink;

    public Label? TextLabel;
    public Label? Placeholder;
    public RectTransform? Caret;
    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit;
    public bool Interactable = true;

    public UiEvent<string> ValueChanged { get; } = new();
    public UiEvent<string> EditEnded { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            // The cut comes before the equality check, so typing past the limit raises no event:
            // with limit 5, "hellox" becomes "hello" again and the setter returns.
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (value == text) return;
            text = value;
            Refresh();
            ValueChanged.Invoke(value);
        }
    }

    public void OnPointerDown()
    {
        if (!Interactable) return;
        pressedThisFrame = true;
        IsFocused = true;
        blink = 0f;
        Refresh();
    }

    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        EditEnded.Invoke(text);
    }

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        // Focus is dropped directly rather than through EndEdit, so disabling does not raise
        // EditEnded.
        IsFocused = false;
        Refresh();
    }

    protected internal override void Update()
    {
        // The flag is read and cleared even when unfocused, so it covers one Update only. It marks
        // a mouse press as this field's own; without it the focusing press would end the edit at
        // once.
        var pressed = pressedThisFrame;
        pressedThisFrame = false;
        if (!IsFocused) return;
        if (Input.GetMouseButtonDown(0) && !pressed)
        {
            EndEdit();
            return;
        }
        var typed = GameHost.RequireCurrent().Input.TypedText;
        if (typed.Length > 0) Type(typed);
        // Type may have ended the edit on a return.
        if (!IsFocused) return;
        blink += Time.DeltaTime;
        PlaceCaret();
    }

    private void Type(string typed)
    {
        // Edits collect here so that a frame's characters cause at most one ValueChanged; "ab\b"
        // adds just "a".
        var edited = new StringBuilder(text);
        var ended = false;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (edited.Length > 0) edited.Length--;
            }
            else if (c == '\n' || c == '\r')
            {
                ended = true;
                break;
            }
            else if (!char.IsControl(c)) edited.Append(c);
        }
        Text = edited.ToString();
        blink = 0f;
        if (ended) EndEdit();
    }

    private void Refresh()
    {
        if (TextLabel != null)
        {
            TextLabel.RichText = false;
            TextLabel.Text = text;
        }
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0 && !IsFocused;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (Caret == null) return;
        // Even half-second steps show the caret: 0.3 s gives step 0 (shown), 0.7 s gives 1
        // (hidden).
        var visible = IsFocused && (int)(blink / BlinkSeconds) % 2 == 0;
        if (Caret.GameObject.ActiveSelf != visible) Caret.GameObject.SetActive(visible);
        if (!visible || TextLabel == null) return;
        var layout = TextLabel.Layout;
        Caret.AnchorMin = Caret.AnchorMax = new System.Numerics.Vector2(0f, 1f);
        Caret.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        Caret.SizeDelta = Caret.SizeDelta with { Y = layout.LastLineHeight > 0f ? layout.LastLineHeight : TextLabel.FontSize * TextLabel.LineSpacing };
        // The offset is from the label's top left; Y is negated because canvas y points up.
        Caret.AnchoredPosition = new System.Numerics.Vector2(layout.End.X, -layout.End.Y);
    }
}
