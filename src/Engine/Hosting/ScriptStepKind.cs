namespace Engine.Hosting;

/// <summary>What a step of an automation script does; each is named after its field in the script file.</summary>
public enum ScriptStepKind
{
    Wait,
    Frames,
    Press,
    Hold,
    Down,
    Up,
    Pointer,
    Key,
    KeyDown,
    KeyUp,
    Button,
    ButtonDown,
    ButtonUp,
    Hover,
    Drive,
    Screenshot,
    Expect,
    Until,
    Load,
    Type,
    Drop,
    Wheel,
}
