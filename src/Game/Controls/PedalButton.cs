using Engine.Core;
using Engine.UI.Events;

namespace Game.Controls;

/// <summary>
/// An on-screen pedal: calls <see cref="Pressed"/> when a finger goes down on it and
/// <see cref="Released"/> when it lifts. A pedal hidden while held (the pause or settings panel
/// opens, the hand layout changes) is released at once, so the car never keeps driving on its own.
/// </summary>
public sealed class PedalButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _held;

    public Action? Pressed { get; set; }

    public Action? Released { get; set; }

    public bool IsHeld => _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        Released?.Invoke();
    }
}
