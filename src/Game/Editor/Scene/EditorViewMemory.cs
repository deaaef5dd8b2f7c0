using System.Numerics;

namespace Game.Editor.Scene;

/// <summary>
/// Where the editor's camera was when a test drive began, so the editor comes back looking where the
/// player left it. Kept per runtime (<c>Services.GetOrAdd</c>); forgetting it only means the view is
/// framed afresh.
/// </summary>
public sealed class EditorViewMemory
{
    private Vector2 _target;
    private float _distance;
    private bool _tilted;
    private bool _held;

    public void Keep(EditorView view)
    {
        _target = view.Target;
        _distance = view.Distance;
        _tilted = view.Tilted;
        _held = true;
    }

    /// <summary>Puts the kept view back, once; false when there is none.</summary>
    public bool TryRestore(EditorView view)
    {
        if (!_held)
        {
            return false;
        }

        _held = false;
        view.Target = _target;
        view.SetDistance(_distance);
        view.Tilted = _tilted;
        return true;
    }

    public void Forget() => _held = false;
}
