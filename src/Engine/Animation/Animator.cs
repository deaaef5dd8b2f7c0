using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the children its clips name: advances
/// the current state's clip every physics step, takes the transitions whose boolean parameter
/// matches, cross-fades between states and calls the clips' events by method name.
/// </summary>
/// <remarks>
/// Poses change in physics steps, so animated colliders move as kinematic bodies and push or carry
/// what they meet. A disabled animator writes nothing: its objects hold the pose they had. A clip that
/// plays once stops writing when it has ended.
/// </remarks>
public sealed class Animator : Component
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> EventMethods = new();

    private AnimatorController? _controller;
    private bool[] _parameters = [];
    private StateBinding[] _bindings = [];
    private bool _bound;
    private int _state = -1;
    private float _time;
    private bool _finished;
    private float _fadeDuration;
    private float _fadeElapsed;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            _parameters = new bool[value?.ParameterCount ?? 0];
            for (var i = 0; i < _parameters.Length; i++)
            {
                _parameters[i] = value!.GetParameterDefault(i);
            }

            _bound = false;
            _state = -1;
        }
    }

    /// <summary>Multiplies every state's playback speed.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _controller is { } c && _state >= 0 ? c.States[_state] : null;

    /// <summary>Seconds played in the current state, counting every loop.</summary>
    public float StateTime => _time;

    /// <summary>A clip that plays once has reached its end in the current state.</summary>
    public bool IsFinished => _finished;

    public bool IsInTransition => _fadeElapsed < _fadeDuration;

    public bool GetBool(string name)
    {
        var i = _controller?.IndexOfParameter(name) ?? -1;
        return i >= 0 && _parameters[i];
    }

    public void SetBool(string name, bool value)
    {
        var i = _controller?.IndexOfParameter(name) ?? -1;
        if (i < 0)
        {
            Runtime.Log.Warning($"{this} has no parameter '{name}'.");
            return;
        }

        _parameters[i] = value;
    }

    /// <summary>Switches to a state at once, without a cross-fade, from the start of its clip.</summary>
    public void Play(string state)
    {
        var i = _controller?.IndexOfState(state) ?? -1;
        if (i < 0)
        {
            Runtime.Log.Warning($"{this} has no state '{state}'.");
            return;
        }

        EnsureBound();
        Enter(i, 0f);
    }

    /// <summary>Disables every animator on an active object, each holding its pose.</summary>
    public static void DisableAll(Runtime runtime)
    {
        // The search list belongs to the runtime, so runtimes on other threads never write into it.
        var found = runtime.Services.GetOrAdd<FoundAnimators>();
        runtime.FindComponents(found.List);
        foreach (var animator in found.List)
        {
            animator.Enabled = false;
        }

        found.List.Clear();
    }

    /// <summary>Advances the animation by <paramref name="seconds"/> (scaled time).</summary>
    public void Advance(float seconds)
    {
        if (_controller is null || _controller.States.Count == 0)
        {
            return;
        }

        EnsureBound();
        if (_state < 0)
        {
            Enter(0, 0f);
        }

        TakeTransition();
        var state = _controller.States[_state];
        var clip = state.Clip;
        if (_finished && !IsInTransition)
        {
            return;
        }

        var from = _time;
        _fadeElapsed += seconds;
        if (!_finished)
        {
            _time += seconds * state.Speed * Speed;
            var length = clip.Length;
            if (!clip.Loop && _time >= length)
            {
                _time = length;
                _finished = true;
            }
        }

        var stateBefore = _state;
        FireEvents(from, _time);
        if (_state != stateBefore || !IsActiveAndEnabled && Created)
        {
            // An event switched the state or stopped the animator: the new state's pose comes next step.
            return;
        }

        Apply(Sample(clip, _time));
    }

    protected internal override void OnPhysicsStep() => Advance(Clock.DeltaTime);

    private float Sample(AnimationClip clip, float time)
    {
        var length = clip.Length;
        if (clip.Loop && length > 0f)
        {
            time %= length;
            if (time < 0f)
            {
                time += length;
            }
        }

        return time;
    }

    private void Apply(float time)
    {
        ref var binding = ref _bindings[_state];
        var tracks = _controller!.States[_state].Clip.Tracks;
        var fade = _fadeDuration > 0f && _fadeElapsed < _fadeDuration ? _fadeElapsed / _fadeDuration : 1f;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = binding.Targets[i];
            if (target is null)
            {
                continue;
            }

            var track = tracks[i];
            if (track.HasPosition)
            {
                var p = track.SamplePosition(time, target.LocalPosition);
                target.LocalPosition = fade < 1f ? Vector3.Lerp(binding.FromPositions[i], p, fade) : p;
            }

            if (track.HasRotation)
            {
                var r = track.SampleRotation(time, target.LocalRotation);
                target.LocalRotation = fade < 1f ? Quaternion.Slerp(binding.FromRotations[i], r, fade) : r;
            }

            if (track.HasScale)
            {
                var s = track.SampleScale(time, target.LocalScale);
                target.LocalScale = fade < 1f ? Vector3.Lerp(binding.FromScales[i], s, fade) : s;
            }
        }
    }

    private void TakeTransition()
    {
        var current = _controller!.States[_state].Name;
        var transitions = _controller.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.To == current || (t.From is not null && t.From != current))
            {
                continue;
            }

            if (_parameters[_controller.IndexOfParameter(t.Parameter)] != t.Value)
            {
                continue;
            }

            Enter(_controller.IndexOfState(t.To), t.Duration);
            return;
        }
    }

    private void Enter(int state, float fadeDuration)
    {
        _state = state;
        _time = 0f;
        _finished = false;
        _fadeDuration = fadeDuration;
        _fadeElapsed = 0f;
        if (fadeDuration <= 0f)
        {
            return;
        }

        // Blend from wherever the objects are now.
        ref var binding = ref _bindings[state];
        for (var i = 0; i < binding.Targets.Length; i++)
        {
            if (binding.Targets[i] is { } target)
            {
                binding.FromPositions[i] = target.LocalPosition;
                binding.FromRotations[i] = target.LocalRotation;
                binding.FromScales[i] = target.LocalScale;
            }
        }
    }

    private void FireEvents(float from, float to)
    {
        var state = _controller!.States[_state];
        var clip = state.Clip;
        var events = clip.Events;
        if (events.Count == 0 || to <= from)
        {
            return;
        }

        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            // Once: events in [from, to), and those at the very end when the end is reached.
            FireRange(from, to, inclusiveEnd: _finished && to >= length);
            return;
        }

        var start = from;
        while (start < to)
        {
            var cycle = MathF.Floor(start / length) * length;
            var end = MathF.Min(to, cycle + length);
            // An event at the very end belongs to the pass that reaches it; the next pass starts at 0.
            if (!FireRange(start - cycle, end - cycle, inclusiveEnd: end - cycle >= length))
            {
                return;
            }

            start = end;
        }
    }

    /// <returns>False when an event switched the state or stopped the animator.</returns>
    private bool FireRange(float from, float to, bool inclusiveEnd)
    {
        var state = _state;
        ref var binding = ref _bindings[state];
        var events = _controller!.States[state].Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            if (t < from || t > to || (t == to && !inclusiveEnd))
            {
                continue;
            }

            binding.Calls[i]?.Invoke();
            if (_state != state || (Created && !IsActiveAndEnabled))
            {
                return false;
            }
        }

        return true;
    }

    private void EnsureBound()
    {
        if (_bound || _controller is null)
        {
            return;
        }

        var states = _controller.States;
        _bindings = new StateBinding[states.Count];
        for (var s = 0; s < states.Count; s++)
        {
            var clip = states[s].Clip;
            var tracks = clip.Tracks;
            var targets = new Transform?[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                targets[i] = tracks[i].Path.Length == 0 ? Transform : Transform.Find(tracks[i].Path);
                if (targets[i] is null)
                {
                    Runtime.Log.Warning($"{this}: clip '{clip.Name}' animates '{tracks[i].Path}', which is not below it.");
                }
            }

            var events = clip.Events;
            var calls = new Action?[events.Count];
            for (var i = 0; i < events.Count; i++)
            {
                calls[i] = FindEventCall(events[i].Method);
                if (calls[i] is null)
                {
                    Runtime.Log.Warning($"{this}: no component of '{Name}' has a method '{events[i].Method}' for clip '{clip.Name}'.");
                }
            }

            _bindings[s] = new StateBinding
            {
                Targets = targets,
                Calls = calls,
                FromPositions = new Vector3[tracks.Count],
                FromRotations = new Quaternion[tracks.Count],
                FromScales = new Vector3[tracks.Count],
            };
        }

        _bound = true;
    }

    private Action? FindEventCall(string method)
    {
        for (var i = 0; i < SceneObject.ComponentCount; i++)
        {
            var component = SceneObject.GetComponentAt(i);
            var info = EventMethods.GetOrAdd((component.GetType(), method), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes));
            if (info is not null && info.ReturnType == typeof(void))
            {
                return info.CreateDelegate<Action>(component);
            }
        }

        return null;
    }

    private struct StateBinding
    {
        public Transform?[] Targets;
        public Action?[] Calls;
        public Vector3[] FromPositions;
        public Quaternion[] FromRotations;
        public Vector3[] FromScales;
    }

    /// <summary>A runtime's reusable list for <see cref="DisableAll"/>, kept among its services.</summary>
    private sealed class FoundAnimators
    {
        public List<Animator> List { get; } = [];
    }
}
