/*
 * Chained Add calls fill the lists, states and parameters first, because a transition may only
 * name entries that already exist. An Animator then works by index: it copies the defaults into
 * its own array and turns the names in transitions into positions by linear search. Entries are
 * only appended, so an index stays valid as the lists grow. The animator sizes its parameter array
 * when the controller is assigned and its state bindings on first use, so add everything before
 * that.
 */
namespace Engine.Animation;

/// <summary>
/// States, boolean parameters and the transitions between states; shared by the animators that use
/// it (each animator keeps its own current state and parameter values).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<string> _parameters = [];
    /// <summary>
    /// Parallel to _parameters: entry i is the starting value of parameter i, so both lists must
    /// grow together.
    /// </summary>
    private readonly List<bool> _defaults = [];
    /// <summary>
    /// Order is priority: an animator takes the first entry that matches, so the one added earlier
    /// wins.
    /// </summary>
    private readonly List<AnimatorTransition> _transitions = [];

    public AnimatorController(string name) => Name = name;

    /// <summary>A controller with one state that plays <paramref name="clip"/>.</summary>
    public static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddState(clip.Name, clip);
        return controller;
    }

    public string Name { get; }

    /// <summary>The first state added, where every animator starts.</summary>
    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public int ParameterCount => _parameters.Count;

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        // Lookups return the first match, so a second state with the same name could not be
        // reached by name.
        if (IndexOfState(name) >= 0)
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        }

        _states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public AnimatorController AddBool(string name, bool initial = false)
    {
        if (IndexOfParameter(name) >= 0)
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        _parameters.Add(name);
        _defaults.Add(initial);
        return this;
    }

    /// <summary>Adds a transition; the states and the parameter must exist already.</summary>
    public AnimatorController AddTransition(string? from, string to, string parameter, bool value, float duration = 0f)
    {
        // A null source means any state, so there is no name to check.
        if (from is not null && IndexOfState(from) < 0)
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{from}'.", nameof(from));
        }

        if (IndexOfState(to) < 0)
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{to}'.", nameof(to));
        }

        if (IndexOfParameter(parameter) < 0)
        {
            throw new ArgumentException($"Controller '{Name}' has no parameter '{parameter}'.", nameof(parameter));
        }

        // A negative duration such as -0.5 is stored as 0, which switches without a cross-fade.
        _transitions.Add(new AnimatorTransition(from, to, parameter, value, MathF.Max(0f, duration)));
        return this;
    }

    /// <summary>
    /// Case-sensitive; gives -1 when absent. Animators use the result unchecked for transitions,
    /// relying on the checks in AddTransition.
    /// </summary>
    public int IndexOfState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public int IndexOfParameter(string name)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    public string GetParameterName(int index) => _parameters[index];

    public bool GetParameterDefault(int index) => _defaults[index];

    public override string ToString() => Name;
}
