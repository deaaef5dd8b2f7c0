/*
 * Selects the handler interface that PointerEventRouting looks for and calls; a value without its
 * own arm there is treated as Scroll.
 */
namespace Engine.UI.Events;

public enum PointerEventType
{
    PointerDown,
    PointerUp,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
