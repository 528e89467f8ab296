using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// A small drop-down list: a click opens the list of options under it, a click on an option picks it and
/// closes the list. The caption shows the picked option.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> options = new();
    private int value;

    /// <summary>The caption that shows the picked option.</summary>
    public Text? Caption { get; set; }

    /// <summary>The list shown while open; its option rows are made by <see cref="OptionTemplate"/>.</summary>
    public SceneObject? List { get; set; }

    /// <summary>Makes one option row: a button with a text in it.</summary>
    public Template? OptionTemplate { get; set; }

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => List?.ActiveSelf == true;

    public int Value
    {
        get => value;
        set
        {
            if (value == this.value || value < 0 || value >= options.Count) return;
            SetValueWithoutNotify(value);
            ValueChanged.SafeInvoke(value);
        }
    }

    public void SetValueWithoutNotify(int index)
    {
        value = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (Caption != null) Caption.Value = options.Count == 0 ? "" : options[value];
    }

    /// <summary>Replaces the options; the picked one becomes the first, without a change event.</summary>
    public void SetOptions(IEnumerable<string> names)
    {
        options.Clear();
        options.AddRange(names);
        if (List != null)
        {
            for (var i = List.Transform.ChildCount - 1; i >= 0; i--) Engine.Destroy(List.Transform.GetChild(i).SceneObject);
            for (var i = 0; i < options.Count; i++) AddRow(i);
            List.SetActive(false);
        }
        SetValueWithoutNotify(0);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) List?.SetActive(!IsOpen);
    }

    private void AddRow(int index)
    {
        if (OptionTemplate == null || List == null) return;
        var row = OptionTemplate.Instantiate(List.Transform);
        row.SetActive(true);
        var text = row.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Value = options[index];
        if (row.GetComponent<Button>() is { } button)
            button.Clicked += () =>
            {
                List.SetActive(false);
                Value = index;
            };
    }
}
