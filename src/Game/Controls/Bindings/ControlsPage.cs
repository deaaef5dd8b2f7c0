using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Localization;
using Game.Ui;

namespace Game.Controls.Bindings;

/// <summary>
/// The controls page: every action with its two keys and its gamepad button. Clicking an entry waits for
/// the next key (or, in the gamepad column, button) and binds it; Escape cancels. A key another action
/// held is swapped with it, and the line under the table says so. "Reset to defaults" puts every binding back.
/// </summary>
/// <remarks>
/// While it is shown the page owns the back key (<see cref="InputState.BackKeyCaptured"/>), so the
/// settings under it stay open: the back key closes the page alone, and during a rebinding the key
/// pressed is the binding, not a way back.
/// </remarks>
public sealed class ControlsPage : Component
{
    public const string WaitingMark = "...";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();
    private static readonly BindingSlot[] Slots = Enum.GetValues<BindingSlot>();

    private ControlBindings _bindings = null!;
    private Text[] _cells = [];
    private Image[] _faces = [];
    private System.Numerics.Vector4 _faceColour;
    private Text? _status;
    private int _shownVersion = -1;
    private bool _waiting;
    private bool _armed;
    private ControlAction _action;
    private BindingSlot _slot;
    private (ControlAction Action, BindingSlot Slot)? _swapped;

    /// <summary>The entry waiting for a key or button, if any.</summary>
    public (ControlAction Action, BindingSlot Slot)? Waiting => _waiting ? (_action, _slot) : null;

    /// <summary>The action names' translation keys and English texts, in <see cref="ControlAction"/> order.</summary>
    public static (string Key, string English) NameOf(ControlAction action) => action switch
    {
        ControlAction.Accelerate => ("action_accelerate", "Accelerate"),
        ControlAction.Brake => ("action_brake", "Brake"),
        ControlAction.SteerLeft => ("action_steer_left", "Steer left"),
        ControlAction.SteerRight => ("action_steer_right", "Steer right"),
        ControlAction.Gear => ("action_gear", "Forward / reverse"),
        ControlAction.Pause => ("action_pause", "Pause / back"),
        ControlAction.Boost => ("action_boost", "Boost"),
        ControlAction.LookBack => ("action_look_back", "Look back"),
        ControlAction.CameraRecentre => ("action_camera_recentre", "Recentre camera"),
        ControlAction.CameraView => ("action_camera_view", "Camera view"),
        _ => ("", action.ToString()),
    };

    /// <summary>The name of the entry object of <paramref name="action"/>'s <paramref name="slot"/>: "Bind_Accelerate_Key", "Bind_Brake_Gamepad".</summary>
    public static string EntryName(ControlAction action, BindingSlot slot) => $"Bind_{action}_{slot}";

    /// <summary>Hands the page its entries' texts and faces (one per action and slot, in that order) and its status line.</summary>
    public void Setup(Text[] cells, Image[] faces, Text status)
    {
        _cells = cells;
        _faces = faces;
        _faceColour = faces.Length > 0 ? faces[0].Color : default;
        _status = status;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Close()
    {
        // The back press that closed the page is spent: the settings under it must not close too.
        Input.UseBackPress();
        SceneObject.SetActive(false);
    }

    /// <summary>Waits for the key or button of <paramref name="action"/>'s <paramref name="slot"/>.</summary>
    public void BeginRebinding(ControlAction action, BindingSlot slot)
    {
        SetWaiting(true);

        // The press that chose the entry (Enter, say) must not become its binding.
        _armed = false;
        _action = action;
        _slot = slot;
        _swapped = null;
        SetStatus(slot == BindingSlot.Gamepad ? ("controls_waiting_pad", "Press a gamepad button for {0}. Esc cancels.") : ("controls_waiting", "Press a key for {0}. Esc cancels."),
            Word(NameOf(action)));
        Refresh(force: true);
    }

    public void ResetToDefaults()
    {
        SetWaiting(false);
        _swapped = null;
        _bindings.ResetToDefaults();
        SetStatus(("controls_reset_done", "Every control is back to its default."));
        Refresh(force: true);
    }

    protected override void OnCreate() => _bindings = Runtime.Services.Get<ControlBindings>() ?? ControlBindings.Defaults();

    protected override void OnEnable()
    {
        Input.BackKeyCaptured = true;
        SetWaiting(false);
        _swapped = null;
        SetStatus(("controls_hint", "Click an entry, then press the new key or button."));
        Refresh(force: true);
    }

    protected override void OnDisable()
    {
        Input.BackKeyCaptured = false;
        SetWaiting(false);
    }

    protected override void OnFrame()
    {
        var input = Input;
        if (_waiting)
        {
            if (_armed)
            {
                Listen(input);
            }

            _armed = true;
        }
        else if (input.BackKeyDown)
        {
            Close();
            return;
        }

        Refresh(force: false);
    }

    // While an entry waits for its key, the arrows and Enter are that key, not moves of the menu's focus.
    private void SetWaiting(bool waiting)
    {
        _waiting = waiting;
        Runtime.Ui.Focus.KeysPaused = waiting;
    }

    private void Listen(InputState input)
    {
        if (input.GetKeyDown(Key.Escape))
        {
            Cancel();
            return;
        }

        if (_slot == BindingSlot.Gamepad)
        {
            foreach (var button in AllButtons)
            {
                if (input.GetButtonDown(button))
                {
                    Bound(_bindings.Assign(_action, button), InputNames.Of(button));
                    return;
                }
            }

            return;
        }

        foreach (var key in AllKeys)
        {
            if (!ControlBindings.IsReserved(key) && input.GetKeyDown(key))
            {
                Bound(_bindings.Assign(_action, _slot, key), InputNames.Of(key));
                return;
            }
        }

        // A gamepad in a keyboard column has no key to give: its buttons step back out.
        foreach (var button in AllButtons)
        {
            if (input.GetButtonDown(button))
            {
                Cancel();
                return;
            }
        }
    }

    private void Cancel()
    {
        // Escape is spent on the cancel, whatever else it is bound to.
        Input.UseBackPress();
        SetWaiting(false);
        SetStatus(("controls_hint", "Click an entry, then press the new key or button."));
        Refresh(force: true);
    }

    private void Bound((ControlAction Action, BindingSlot Slot)? swapped, string input)
    {
        SetWaiting(false);
        _swapped = swapped;
        if (swapped is { } other)
        {
            SetStatus(("controls_swapped", "{0} was on {1}: the two swapped."), input, Word(NameOf(other.Action)));
        }
        else
        {
            SetStatus(("controls_bound", "{1}: {0}."), input, Word(NameOf(_action)));
        }

        Refresh(force: true);
    }

    private void Refresh(bool force)
    {
        if (!force && _bindings.Version == _shownVersion)
        {
            return;
        }

        _shownVersion = _bindings.Version;
        foreach (var action in ControlBindings.Actions)
        {
            var b = _bindings[action];
            foreach (var slot in Slots)
            {
                var index = (int)action * Slots.Length + (int)slot;
                if (index >= _cells.Length || _cells[index].Alive() is not { } cell)
                {
                    continue;
                }

                // The entry waiting glows amber; the one a swap changed turns blue until the next change.
                var waiting = _waiting && action == _action && slot == _slot;
                var swapped = _swapped == (action, slot);
                cell.Content = waiting ? WaitingMark : slot == BindingSlot.Gamepad ? InputNames.Of(b.Button) : InputNames.Of(b.KeyIn(slot));
                cell.Color = waiting ? GamePalette.TextDark : GamePalette.TextLight;
                if (index < _faces.Length && _faces[index].Alive() is { } face)
                {
                    face.Color = waiting ? GamePalette.Amber : swapped ? GamePalette.Sky : _faceColour;
                }
            }
        }
    }

    private void SetStatus((string Key, string English) format, params string[] values)
    {
        if (_status.Alive() is { } status)
        {
            status.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, Word(format), values);
        }
    }

    private static string Word((string Key, string English) text)
    {
        var translated = LocalizationManager.instance.Alive()?.GetLocalizedData(text.Key);
        return string.IsNullOrEmpty(translated) ? text.English : translated;
    }
}
