using Engine.Core;

namespace Engine.Rendering;

/// <summary>What the runtime has to draw: cameras, lights, renderers and the quality level.</summary>
/// <remarks>Components register themselves while enabled; the backend reads these lists every frame.</remarks>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<MeshRenderer> _renderers = [];
    private Camera[] _sortedCameras = new Camera[4];
    private int _qualityLevel = 3;

    internal RenderWorld(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public int CameraCount => _cameras.Count;

    public int LightCount => _lights.Count;

    public int RendererCount => _renderers.Count;

    public MeshRenderer GetRenderer(int index) => _renderers[index];

    public Light GetLight(int index) => _lights[index];

    /// <summary>1 low, 2 medium, 3 high; see <see cref="QualityProfile"/> for what each changes.</summary>
    public int QualityLevel => _qualityLevel;

    public QualityProfile Quality => QualityProfile.ForLevel(_qualityLevel);

    /// <summary>
    /// While true, the faces drawn are the ones that would normally be culled: a camera whose projection
    /// mirrors the picture sets it in its before-render callback and clears it after rendering.
    /// The backend also clears it after every camera, so it never leaks into the next one.
    /// </summary>
    public bool InvertCulling { get; set; }

    /// <summary>The graphics driver's name for its renderer, as the backend read it when the window opened; empty when unknown (headless).</summary>
    public string RendererName { get; set; } = "";

    /// <summary>The renderer draws on the CPU, where every quality step costs frame time.</summary>
    public bool IsSoftwareRenderer => SoftwareRenderers.IsSoftware(RendererName);

    /// <summary>Draw calls the backend issued in the last drawn frame (shadow passes included).</summary>
    public int DrawCallsLastFrame { get; set; }

    /// <summary>Sets the quality level, clamped to 1–3. Expensive changes (resizing shadow maps) happen at the next frame either way.</summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges = true) => _qualityLevel = Math.Clamp(level, 1, 3);

    /// <summary>The first enabled light that casts shadows, else the first light, else null.</summary>
    public Light? MainLight
    {
        get
        {
            for (var i = 0; i < _lights.Count; i++)
            {
                if (_lights[i].Shadows != LightShadows.None)
                {
                    return _lights[i];
                }
            }

            return _lights.Count > 0 ? _lights[0] : null;
        }
    }

    /// <summary>The enabled cameras in drawing order (ascending depth, ties in enabling order); valid until the next call.</summary>
    public ReadOnlySpan<Camera> CamerasInDrawOrder()
    {
        if (_sortedCameras.Length < _cameras.Count)
        {
            _sortedCameras = new Camera[_cameras.Count * 2];
        }

        // Insertion sort keeps ties stable and allocates nothing.
        for (var i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _sortedCameras[j].Depth > c.Depth)
            {
                _sortedCameras[j + 1] = _sortedCameras[j];
                j--;
            }

            _sortedCameras[j + 1] = c;
        }

        // Drop references to cameras that left since the last call.
        Array.Clear(_sortedCameras, _cameras.Count, _sortedCameras.Length - _cameras.Count);
        return _sortedCameras.AsSpan(0, _cameras.Count);
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    // The sorted copy is left alone: a camera disabled while the frame draws stays in the order being
    // drawn (and is skipped as disabled) rather than vanishing from under the backend's loop.
    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => Add(_renderers, renderer, ref renderer.Slot);

    internal void Remove(MeshRenderer renderer) => Remove(_renderers, ref renderer.Slot, static (r, slot) => r.Slot = slot);

    internal void Add(Light light)
    {
        if (!_lights.Contains(light))
        {
            _lights.Add(light);
        }
    }

    internal void Remove(Light light) => _lights.Remove(light);

    private static void Add<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0)
        {
            return;
        }

        slot = list.Count;
        list.Add(item);
    }

    // Swap-remove: order among renderers does not matter, and this keeps removal O(1).
    private static void Remove<T>(List<T> list, ref int slot, Action<T, int> setSlot)
    {
        if (slot < 0)
        {
            return;
        }

        var last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }

        list.RemoveAt(last);
        slot = -1;
    }
}
