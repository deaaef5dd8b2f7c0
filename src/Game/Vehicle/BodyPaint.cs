using Engine.Core;
using Engine.Rendering;
using Game.Content;
using Game.Content.Art;

namespace Game.Vehicle;

/// <summary>
/// The body colours the player can choose and one shared body material per vehicle in each runtime. The
/// menu's showcase and the gameplay vehicle draw their bodies with the same material, so a colour chosen in
/// the menu shows in the level without the level reading any setting; another runtime in the same process
/// paints its own.
/// </summary>
public static class BodyPaint
{
    /// <summary>The first colours are everyone's; the rest are unlocked one by one.</summary>
    public const int FreeColorCount = 3;

    /// <summary>The selectable body colours, by colour index.</summary>
    public static IReadOnlyList<Color> Colors { get; } =
    [
        new(0.85f, 0.25f, 0.18f), // signal red
        new(0.18f, 0.36f, 0.62f), // deep blue
        new(0.92f, 0.92f, 0.9f), // pearl white
        new(0.1f, 0.1f, 0.11f), // midnight black
        new(0.62f, 0.64f, 0.66f), // silver
        new(0.96f, 0.72f, 0.12f), // taxi yellow
        new(0.2f, 0.55f, 0.3f), // racing green
        new(0.95f, 0.45f, 0.1f), // tangerine
        new(0.45f, 0.22f, 0.6f), // violet
        new(0.1f, 0.62f, 0.7f), // lagoon
        new(0.85f, 0.4f, 0.6f), // rose
        new(0.42f, 0.3f, 0.2f), // bronze
        new(0.55f, 0.8f, 0.2f), // lime
        new(0.3f, 0.32f, 0.36f), // graphite
    ];

    /// <summary>
    /// The body material of vehicle <paramref name="vehicleIndex"/> in <paramref name="runtime"/>; the first call
    /// makes it in <paramref name="initial"/>, the colour the vehicle has until the player picks one.
    /// </summary>
    public static Material For(Runtime runtime, int vehicleIndex, Color initial)
    {
        var materials = runtime.Services.GetOrAdd<BodyMaterials>();
        if (!materials.ByVehicle.TryGetValue(vehicleIndex, out var material))
        {
            materials.ByVehicle[vehicleIndex] = material = new Material($"Body {vehicleIndex}", initial);
        }

        return material;
    }

    /// <summary>The body material of catalogue vehicle <paramref name="vehicleIndex"/> in <paramref name="runtime"/>, at first in its catalogue colour.</summary>
    public static Material For(Runtime runtime, int vehicleIndex, VehicleData vehicle) =>
        For(runtime, vehicleIndex, Paints.ToColor(vehicle.Model!.Body!.Color!.Value));

    /// <summary>Repaints a body material in colour <paramref name="colorIndex"/>; false for an index out of range.</summary>
    public static bool Apply(Material body, int colorIndex)
    {
        if (colorIndex < 0 || colorIndex >= Colors.Count)
        {
            return false;
        }

        body.Color = Colors[colorIndex];
        return true;
    }

    /// <summary>A runtime's body materials by vehicle index, kept among its services.</summary>
    private sealed class BodyMaterials
    {
        public Dictionary<int, Material> ByVehicle { get; } = [];
    }
}
