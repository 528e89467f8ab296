using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Platform.UI;

/// <summary>
/// A one-line text entry: a click focuses it, typed characters and Backspace edit it, Enter or a press
/// elsewhere ends the edit and reports the text. A length limit of 0 means none. When its text is cut with
/// an ellipsis, the cut moves to the start while it is edited, so the end being typed (and the caret) shows.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string value = "";

    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty and not focused.</summary>
    public Graphic? Placeholder { get; set; }

    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public string Value
    {
        get => value;
        set
        {
            string limited = Limit(value ?? "");
            if (limited == this.value) return;
            this.value = limited;
            Refresh();
            ValueChanged.SafeInvoke(limited);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) Focus();
    }

    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        UISystem.Of(Engine).Focused = this;
        Refresh();
    }

    /// <summary>Ends the edit: the field loses focus and reports its text.</summary>
    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        var system = UISystem.Of(Engine);
        if (system.Focused == this) system.Focused = null;
        Refresh();
        EndEdit.SafeInvoke(value);
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))
        {
            Unfocus();
            return;
        }
        string edited = value;
        if (input.GetKeyDown(Key.Backspace) && edited.Length > 0) edited = edited[..^1];
        foreach (char c in input.TypedText)
            if (!char.IsControl(c)) edited += c;
        Value = edited;
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private string Limit(string text) => CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;

    private void Refresh()
    {
        if (Placeholder != null) Placeholder.Enabled = value.Length == 0 && !IsFocused;
        if (TextComponent == null) return;
        if (TextComponent.Overflow != TextOverflow.Wrap)
            TextComponent.Overflow = IsFocused ? TextOverflow.EllipsisAtStart : TextOverflow.Ellipsis;
        bool caret = IsFocused && (int)(Engine.Time.UnscaledTime * 2) % 2 == 0;
        TextComponent.Value = caret ? value + "|" : value;
    }
}
