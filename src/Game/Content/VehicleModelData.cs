namespace Game.Content;

/// <summary>The boxes a vehicle is drawn with; the body colour is the one the colour menu repaints.</summary>
public sealed class VehicleModelData
{
    public ModelPartData? Body { get; set; }

    public ModelPartData? Cabin { get; set; }

    public ModelPartData? FrontBumper { get; set; }

    public ModelPartData? RearBumper { get; set; }
}
