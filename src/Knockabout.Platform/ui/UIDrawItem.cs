namespace Knockabout.Platform.UI;

/// <summary>A graphic in drawing order with what its ancestors add: group alpha, pointer blocking and clipping
/// (window pixels; null: none).</summary>
internal readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, float Alpha, bool Raycastable, UIRect? Clip);
