namespace Game.Content;

/// <summary>The vehicle catalogue, content/vehicles.json; a vehicle's index in the list is its vehicle number.</summary>
public sealed class VehicleCatalogueData
{
    public VehicleData[]? Vehicles { get; set; }
}
