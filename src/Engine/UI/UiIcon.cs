namespace Engine.UI;

/// <summary>Icons the UI draws from primitives, in the image's colour.</summary>
public enum UiIcon
{
    None,
    Pause,
    Play,
    Settings,
    Gear,
    Music,
    Sound,
    Shadow,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Accelerator,
    Brake,
    Close,
    Check,
    Home,
    Restart,
    Lock,
    Coin,
    Star,
    Next,
    Back,
    SteeringWheel,
    Tilt,
    Cart,
    Video,
}
