using Engine.Core;
using Engine.Rendering;
using Game.Content;
using Game.Content.Art;
using Game.Gameplay;

namespace Game.Editor.Scene;

/// <summary>
/// What the editor's level preview builds with, made once per runtime: the vehicle catalogue (parked
/// cars wear its models) read from the content folder, and a floor material of the preview's own, so
/// the texture gameplay picks per run never changes under the editor.
/// </summary>
public sealed class EditorPreviewArt
{
    private bool _loaded;

    public VehicleCatalogueData Vehicles { get; private set; } = new() { Vehicles = [] };

    public Material FloorMaterial { get; private set; } = new("Editor floor");

    public void Load(Runtime runtime)
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        FloorMaterial = new FloorSurface().Material;
        if (runtime.Services.Get<GameplayContent>()?.ContentFolder is not { } folder)
        {
            return;
        }

        var catalogue = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(folder));
        if (catalogue.Value is { Vehicles: not null } vehicles)
        {
            Vehicles = vehicles;
        }
    }
}
