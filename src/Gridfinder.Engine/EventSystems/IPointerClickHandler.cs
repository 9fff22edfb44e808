namespace Gridfinder.Engine.EventSystems;

/// <summary>Pressed and released over the same handler, without a drag of another object taking the press over.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
