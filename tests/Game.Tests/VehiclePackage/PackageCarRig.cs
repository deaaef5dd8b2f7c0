/*
 * Loads the shipped vehicle catalogue once and builds the template of its first package vehicle
 * for tests to instantiate.
 */
using Engine.Core;
using Game.Content;
using Game.Tests.Content;
using Game.Vehicle;

namespace Game.Tests.VehiclePackage;

/// <summary>The catalogue's first package vehicle, as the game builds it.</summary>
internal static class PackageCarRig
{
    private static readonly VehicleCatalogueData Catalogue = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!;

    /// <summary>
    /// Must stay below Catalogue, because static initialisers run in textual order; without a
    /// package vehicle this is -1 and Vehicle fails on indexing.
    /// </summary>
    public static int Index { get; } = Array.FindIndex(Catalogue.Vehicles!, v => v!.Kind == VehicleKind.Package);

    public static VehicleData Vehicle => Catalogue.Vehicles![Index]!;

    public static Template Template() => VehicleTemplates.For(Vehicle, Index);
}
