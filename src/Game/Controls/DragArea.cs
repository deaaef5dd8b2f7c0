using Engine.Core;
using Engine.UI.Events;

namespace Game.Controls;

/// <summary>A screen area that tells the orbit camera whether a drag that began on it is in progress.</summary>
public abstract class DragArea : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drag that started on this area is in progress.</summary>
    public bool dragOnSurfaces;

    public void OnBeginDrag(PointerEventData eventData) => dragOnSurfaces = true;

    public void OnDrag(PointerEventData eventData) => dragOnSurfaces = true;

    public void OnEndDrag(PointerEventData eventData) => dragOnSurfaces = false;

    // A hidden area gets no end of its drag, so it must not stay "dragged".
    protected override void OnDisable() => dragOnSurfaces = false;
}
