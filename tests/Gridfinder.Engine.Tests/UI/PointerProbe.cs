/*
 * Writes each pointer callback it receives to one static journal, so that tests can compare the
 * order of events across several objects. The handlers all go through Note, which puts the
 * object's name before the event.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;

namespace Gridfinder.Engine.Tests.UI;

/// <summary>Records the pointer events an object receives, as "Name.Event".</summary>
public sealed class PointerProbe : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    /// <summary>
    /// Shared by all probes and kept when their objects are destroyed, so events can still be read
    /// afterwards.
    /// </summary>
    public static readonly List<string> Journal = new();

    private void Note(string what) => Journal.Add($"{name}.{what}");

    public void OnPointerDown(PointerEventData eventData) => Note("Down");
    public void OnPointerUp(PointerEventData eventData) => Note("Up");
    public void OnPointerClick(PointerEventData eventData) => Note("Click");
    /// <summary>
    /// Having the drag handlers makes a probe able to own a drag, even one that starts on a child.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag");
    public void OnDrag(PointerEventData eventData) => Note("Drag");
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag");
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter");
    public void OnPointerExit(PointerEventData eventData) => Note("Exit");
    public void OnScroll(PointerEventData eventData) => Note("Scroll");
}
