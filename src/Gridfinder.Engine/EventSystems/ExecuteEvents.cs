/*
 * Routes pointer events to components by walking the transform hierarchy. GetEventHandler searches
 * upward from a hit object for the nearest one that can take an event, and Execute calls the
 * matching components on one given object without bubbling. ExecuteHierarchy chains the two.
 * EventSystem stores the objects found at press time and later passes them back to Execute with
 * one of the shared delegates, which select both the handler interface and the method called.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.EventSystems;

/// <summary>Finds handlers of a pointer event and calls them.</summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        // A null start skips the loop and gives null. With a hit on a label inside a button, the
        // label has no click handler, so the walk moves up one parent and returns the button.
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject))
            {
                return t.gameObject;
            }
        }
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler => HasHandler<T>(go);

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.activeInHierarchy)
        {
            return false;
        }
        var list = go._components;
        // The scan begins at index 1, so the component in slot 0 is never matched; Execute has to
        // use the same range, or the two would disagree about who handles an event.
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i] is T && Usable(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Components that are not a Behaviour have no enabled state to check, so they count as usable.
    /// </summary>
    private static bool Usable(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    /// <summary>Calls <paramref name="call"/> on every enabled <typeparamref name="T"/> of <paramref name="target"/>.</summary>
    /// <returns>Whether any handler was found.</returns>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        // Callers keep targets across frames, such as the pressed object and the hovered chain, so
        // the target may have been destroyed or deactivated since it was found.
        if (target is null || target.IsDestroyed || !target.activeInHierarchy)
        {
            return false;
        }
        var list = target._components;
        var found = false;
        // Index loop with a live count: a handler may add components; a removed one is skipped by the destroyed check.
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            // Checked just before each call, so a component disabled by an earlier handler of the
            // same event is passed over.
            if (c is T handler && Usable(c) && !c.IsDestroyed)
            {
                found = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    if (c is Behaviour b)
                    {
                        // The failure is reported and the loop goes on, so the remaining handlers
                        // still get the event and the result stays true.
                        Lifecycle.ReportException(b, typeof(T).Name, e);
                    }
                    else
                    {
                        // Without a Behaviour to report against, the exception reaches the caller
                        // and the remaining handlers are not called.
                        throw;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>Bubbles from <paramref name="start"/> to the nearest handler and executes it there.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    /// <summary>
    /// T is inferred from the delegate passed to Execute, and the static lambdas capture nothing,
    /// so dispatching an event allocates no new delegate.
    /// </summary>
    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IScrollHandler, PointerEventData> scrollHandler = static (h, d) => h.OnScroll(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initializePotentialDrag =
        static (h, d) => h.OnInitializePotentialDrag(d);
}
