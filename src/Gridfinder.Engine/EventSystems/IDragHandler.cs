namespace Gridfinder.Engine.EventSystems;

/// <summary>The pointer dragging this object moved; the object that handles this owns the drag.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
