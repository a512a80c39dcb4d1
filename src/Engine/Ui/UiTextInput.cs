using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// A text field. A click focuses it (while it and its groups are interactable); a press anywhere else, or enter
/// in a single-line field, ends the edit. Typed text reaches the focused field through
/// <see cref="PointerFeed.Text"/>. Shows <see cref="placeholder"/> while empty.
/// </summary>
public sealed class UiTextInput : UiGraphic, IUiPointerClickHandler
{
    public string text = "";
    public string placeholder = "";
    public int fontSize = 24;
    public Color placeholderColor = new(50, 50, 50, 128);
    public TextAlign alignment = TextAlign.UpperLeft;
    public bool multiLine;

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int characterLimit;

    public bool interactable = true;

    /// <summary>Raised with the new text after typing changed it (once per frame of typing).</summary>
    public Signal<string> onValueChanged = new();

    /// <summary>Raised with the text when the field loses focus.</summary>
    public Signal<string> onEndEdit = new();

    private string? _caretFor;
    private string _withCaret = "|";

    public UiTextInput() => color = new Color(50, 50, 50);

    public string Text { get => text; set => text = value ?? ""; }
    public bool IsFocused => Runtime.Ui.FocusedInput == this;
    public Signal<string> OnValueChanged => onValueChanged;
    public Signal<string> OnEndEdit => onEndEdit;

    /// <summary>Empties the field (raises no signal).</summary>
    public void Clear() => text = "";

    public void Focus() => Runtime.Ui.SetFocus(this);

    /// <summary>Ends the edit if this field has the focus.</summary>
    public void Unfocus()
    {
        if (IsFocused) Runtime.Ui.SetFocus(null);
    }

    void IUiPointerClickHandler.OnUiPointerClick(UiPointerEvent e)
    {
        if (interactable && UiGroup.IsInteractableAt(Owner)) Focus();
    }

    protected internal override void OnDisabled() => Unfocus();

    /// <summary>Applies typed characters: backspace removes one, enter ends a single-line edit or breaks a line.</summary>
    internal bool TypeCharacter(char ch)
    {
        switch (ch)
        {
            case '\b':
                if (text.Length == 0) return false;
                var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
                text = text[..^cut];
                return true;
            case '\r' or '\n':
                if (!multiLine)
                {
                    Unfocus();
                    return false;
                }
                return Append('\n');
            default:
                return !char.IsControl(ch) && Append(ch);
        }
    }

    private bool Append(char ch)
    {
        if (characterLimit > 0 && text.Length >= characterLimit) return false;
        text += ch;
        return true;
    }

    internal override void AppendDraw(List<DrawCommand> list, in ScreenQuad quad, float alpha)
    {
        if (IsFocused)
        {
            if (!ReferenceEquals(_caretFor, text))
            {
                _withCaret = text + "|";
                _caretFor = text;
            }
            UiText.AppendText(list, quad, FinalColor(color, alpha), _withCaret, fontSize, alignment, false, multiLine);
        }
        else if (text.Length > 0)
            UiText.AppendText(list, quad, FinalColor(color, alpha), text, fontSize, alignment, false, multiLine);
        else
            UiText.AppendText(list, quad, FinalColor(placeholderColor, alpha), placeholder, fontSize, alignment, false, multiLine);
    }
}
