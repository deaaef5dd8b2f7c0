using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Delayed calls of a component's parameterless methods by name, on the scaled clock.</summary>
internal sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    private long _nextOrder;

    public Scheduler(Runtime runtime) => _runtime = runtime;

    public int PendingCount => _entries.Count;

    public void Schedule(Component owner, string method, float seconds, float interval)
    {
        var info = MethodCache.GetOrAdd((owner.GetType(), method), static key => FindMethod(key.Item1, key.Item2));
        if (info is null)
        {
            _runtime.Log.Warning($"{owner} has no parameterless method '{method}' to call later.");
            return;
        }

        if (!owner.AcceptsTimedWork)
        {
            // A disabled component's delayed calls are cancelled, so one scheduled now would never run.
            return;
        }

        var action = info.CreateDelegate<Action>(owner);
        _entries.Add(new Entry(owner, method, action, interval, _nextOrder++) { Due = _runtime.Clock.Time + Math.Max(0f, seconds) });
    }

    public bool IsScheduled(Component owner, string? method)
    {
        foreach (var e in _entries)
        {
            if (!e.Removed && e.Owner == owner && (method is null || e.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    public void Cancel(Component owner, string? method)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Owner == owner && (method is null || e.Method == method))
            {
                e.Removed = true;
                _entries.RemoveAt(i);
            }
        }
    }

    public void RunDue()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var now = _runtime.Clock.Time;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Due <= now)
            {
                _due.Add(_entries[i]);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        // Earliest first; calls due at the same moment run in the order they were scheduled.
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        var finished = false;
        foreach (var e in _due)
        {
            if (e.Removed)
            {
                continue; // cancelled by an earlier call this frame
            }

            if (e.Interval > 0f)
            {
                e.Due += e.Interval;
            }
            else
            {
                e.Removed = true;
                finished = true;
            }

            if (!e.Owner.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"delayed call {e.Method} of {e.Owner}");
            }
        }

        _due.Clear();
        if (finished)
        {
            _entries.RemoveAll(static e => e.Removed);
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void))
            {
                return m;
            }
        }

        return null;
    }

    // Due moves in place so that a repeating call costs no allocation per run; entries are compared by reference.
    private sealed class Entry(Component owner, string method, Action call, float interval, long order)
    {
        public Component Owner { get; } = owner;

        public string Method { get; } = method;

        public Action Call { get; } = call;

        public float Interval { get; } = interval;

        public long Order { get; } = order;

        public float Due { get; set; }

        /// <summary>Ran its last time or was cancelled; skipped by the frame's pass and dropped after it.</summary>
        public bool Removed { get; set; }
    }
}
