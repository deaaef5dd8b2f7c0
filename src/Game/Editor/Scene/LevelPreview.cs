using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content;
using Game.Gameplay;

namespace Game.Editor.Scene;

/// <summary>
/// The level as it will play, built under one root from the same template the gameplay scene uses,
/// and built again whenever the level being edited changes. A level in the middle of an edit may not
/// build (a size of zero): then the last good preview stays and <see cref="Failure"/> says why.
/// </summary>
public sealed class LevelPreview : Component
{
    private SceneObject? _root;
    private LevelData? _built;

    /// <summary>How long the last rebuild took, for the figures in the docs.</summary>
    public TimeSpan LastBuildTime { get; private set; }

    public int BuildCount { get; private set; }

    /// <summary>Why the last rebuild failed; null when the preview shows the level as it is.</summary>
    public string? Failure { get; private set; }

    /// <summary>The built level's root; null before the first build.</summary>
    public SceneObject? Root => _root;

    /// <summary>Builds the level unless the preview already shows this very data.</summary>
    public void Show(LevelData level, int version)
    {
        if (ReferenceEquals(level, _built) && version == _version)
        {
            return;
        }

        _built = level;
        _version = version;
        var watch = Stopwatch.StartNew();
        // Built under a holder that is not yet active, so the level's behaviours are switched off
        // before any of them wakes up.
        var root = Runtime.CreateObject("Level preview", SceneObject);
        root.SetActive(false);
        try
        {
            var template = Template(level);
            Quieten(Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity, root));
            root.SetActive(true);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
        {
            // A half-made edit is the document's problem list's to explain; the preview keeps what it had.
            root.Destroy();
            Failure = e.Message;
            Runtime.Log.Warning("Editor: the level preview could not be built: " + e.Message);
            return;
        }

        _root?.Destroy();
        _root = root;
        Failure = null;
        LastBuildTime = watch.Elapsed;
        BuildCount++;
    }

    private int _version = -1;

    /// <summary>The level built as gameplay builds the player's own levels; from the editor's own art when the content cannot.</summary>
    private Template Template(LevelData level)
    {
        if (Runtime.Services.Get<GameplayContent>()?.BuildLevel is { } build)
        {
            return build(level);
        }

        var art = Runtime.Services.GetOrAdd<EditorPreviewArt>();
        art.Load(Runtime);
        return LevelTemplates.For(level, 0, art.Vehicles, art.FloorMaterial);
    }

    /// <summary>
    /// The preview is for looking at: the level's own behaviours (moving props, obstacle cars, the
    /// bay's glow and confetti) would play as if a run had begun, so only what draws is left running.
    /// </summary>
    private static void Quieten(SceneObject root)
    {
        var components = new List<Component>();
        root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            if (component is not MeshRenderer)
            {
                component.Enabled = false;
            }
        }
    }
}
