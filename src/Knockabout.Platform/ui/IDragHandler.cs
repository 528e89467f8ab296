namespace Knockabout.Platform.UI;

/// <summary>Receives a drag that began on it; a drag, once begun, takes the click away from the press.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
    void OnDrag(PointerEventData eventData);
    void OnEndDrag(PointerEventData eventData);
}
