namespace Gridfinder.Engine.EventSystems;

/// <summary>The pointer held on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
