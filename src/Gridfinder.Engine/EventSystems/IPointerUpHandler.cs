namespace Gridfinder.Engine.EventSystems;

/// <summary>The pointer that went down on this object was released, wherever it is now.</summary>
/// <remarks>Every OnPointerDown is followed by one OnPointerUp, even when the pointer has left, unless a drag of another object took the press over.</remarks>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
