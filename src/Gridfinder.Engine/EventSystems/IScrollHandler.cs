namespace Gridfinder.Engine.EventSystems;

/// <summary>The wheel turned over this object; <see cref="PointerEventData.scrollDelta"/> has the amount (y positive away from the user).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
