namespace Gridfinder.Engine.EventSystems;

/// <summary>The pointer went down over this object or a child without a nearer handler.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
