namespace Gridfinder.Engine.EventSystems;

/// <summary>The drag of this object ended with the release of the pointer.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
