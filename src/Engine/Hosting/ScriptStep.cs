using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>One parsed step of an automation script. Only the fields its <see cref="Kind"/> uses are set.</summary>
public sealed class ScriptStep
{
    public ScriptStep(int index, ScriptStepKind kind)
    {
        Index = index;
        Kind = kind;
    }

    /// <summary>Position in the script's "steps" array, from 0; messages and reports name steps by it.</summary>
    public int Index { get; }

    public ScriptStepKind Kind { get; }

    /// <summary>Wait length, hold length, or the timeout of an until step, in unscaled seconds.</summary>
    public float Seconds { get; init; }

    public int FrameCount { get; init; }

    /// <summary>UI object name (press, hold, down, up, hover), file path (drive, screenshot, drop), scene name (load) or the text a type step types.</summary>
    public string Target { get; init; } = "";

    public ScriptPointerAction PointerAction { get; init; }

    public int PointerId { get; init; }

    /// <summary>The mouse button of a pointer step on pointer 0: 0 left, 1 right, 2 middle.</summary>
    public int MouseButton { get; init; }

    /// <summary>Wheel notches a wheel step turns, positive away from the player.</summary>
    public float Notches { get; init; }

    /// <summary>Screen position of a pointer or wheel step: pixels from the lower-left corner, y up.</summary>
    public Vector2 Position { get; init; }

    public Key Key { get; init; }

    public GamepadButton Button { get; init; }

    public Expectation? Expectation { get; init; }

    /// <summary>Preferences a load step writes before the scene loads; a null value deletes the key.</summary>
    public IReadOnlyList<KeyValuePair<string, Storage.PreferenceValue?>> Prefs { get; init; } = [];

    /// <summary>The step's field name as written in scripts ("keyDown", "until", ...).</summary>
    public string FieldName => ScriptParser.FieldName(Kind);

    public override string ToString() => $"step {Index} ({FieldName})";
}
