namespace Knockabout.Platform.UI;

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
