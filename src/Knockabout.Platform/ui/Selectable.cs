using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// What buttons, toggles, sliders and input fields share: the interactable switch (also through canvas
/// groups above), hover and press state, and the state tint of a target graphic.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        IsPressed = true;
        Pressed(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected virtual void Pressed(PointerEventData eventData) { }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        if (TargetGraphic is { } graphic) graphic.Tint = Colors.Normal;
    }

    protected override void LateUpdate()
    {
        if (TargetGraphic is not { } graphic) return;
        graphic.Tint = !IsInteractable ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;
    }
}
