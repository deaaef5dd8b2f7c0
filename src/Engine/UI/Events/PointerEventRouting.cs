/*
 * Links pointer events to the components that receive them. FindHandler climbs from an object
 * through its parents until HasHandler finds an enabled component for the event, and Send later
 * delivers to the components of that one object without climbing. Both rely on Handles to decide
 * what a component accepts: an EventTrigger by its entries, any other component by the interface
 * it implements. Handles and Invoke must map each event type to the same interface, or the casts
 * in Invoke fail.
 */
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>Finds the object that takes a kind of pointer event and hands the event to its handlers.</summary>
internal static class PointerEventRouting
{
    /// <summary>The first object from <paramref name="from"/> upwards with an enabled handler for the event.</summary>
    public static SceneObject? FindHandler(SceneObject? from, PointerEventType type)
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            if (HasHandler(o, type))
            {
                return o;
            }
        }

        return null;
    }

    public static bool HasHandler(SceneObject o, PointerEventType type)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (c.IsActiveAndEnabled && Handles(c, type))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sends the event to every enabled handler on <paramref name="target"/>; an inactive or destroyed target gets nothing.</summary>
    public static void Send(SceneObject? target, PointerEventType type, PointerEventData data)
    {
        // Callers may hold a target from an earlier frame, such as the object that took a press,
        // so it can have been destroyed or switched off since it was found.
        if (target is null || !target.IsAlive || !target.ActiveInHierarchy)
        {
            return;
        }

        // The count is read again on each pass because a handler may change the object's
        // components.
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (!c.IsActiveAndEnabled || !Handles(c, type))
            {
                continue;
            }

            // Clears Used for each component in turn, so after Send it tells only about the last
            // handler called, and setting it does not stop the others.
            data.BeginEvent();
            try
            {
                Invoke(c, type, data);
            }
            catch (Exception e)
            {
                // One failing handler is logged and the loop goes on, so the remaining components
                // still get the event and the dispatcher can finish updating its track.
                target.Runtime.Log.Exception(e, $"{c}.{type}");
            }
        }
    }

    /// <summary>
    /// The trigger is tested first because it implements none of the interfaces and would otherwise
    /// match nothing. The last arm takes Scroll and any value not listed above it.
    /// </summary>
    private static bool Handles(Component c, PointerEventType type) => c is EventTrigger trigger
        ? trigger.Handles(type)
        : type switch
        {
            PointerEventType.PointerDown => c is IPointerDownHandler,
            PointerEventType.PointerUp => c is IPointerUpHandler,
            PointerEventType.Click => c is IPointerClickHandler,
            PointerEventType.BeginDrag => c is IBeginDragHandler,
            PointerEventType.Drag => c is IDragHandler,
            PointerEventType.EndDrag => c is IEndDragHandler,
            _ => c is IScrollHandler,
        };

    /// <summary>
    /// Expects a component that Handles has accepted for this type, as the casts are unchecked.
    /// </summary>
    private static void Invoke(Component c, PointerEventType type, PointerEventData data)
    {
        if (c is EventTrigger trigger)
        {
            trigger.Invoke(type, data);
            return;
        }

        switch (type)
        {
            case PointerEventType.PointerDown:
                ((IPointerDownHandler)c).OnPointerDown(data);
                break;
            case PointerEventType.PointerUp:
                ((IPointerUpHandler)c).OnPointerUp(data);
                break;
            case PointerEventType.Click:
                ((IPointerClickHandler)c).OnPointerClick(data);
                break;
            case PointerEventType.BeginDrag:
                ((IBeginDragHandler)c).OnBeginDrag(data);
                break;
            case PointerEventType.Drag:
                ((IDragHandler)c).OnDrag(data);
                break;
            case PointerEventType.EndDrag:
                ((IEndDragHandler)c).OnEndDrag(data);
                break;
            default:
                ((IScrollHandler)c).OnScroll(data);
                break;
        }
    }
}
