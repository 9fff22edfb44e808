namespace Gridfinder.Engine.EventSystems;

/// <summary>The pointer went down on the object that would own a drag from here, before any threshold.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
