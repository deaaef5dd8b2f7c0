namespace Game.Cameras;

/// <summary>The gameplay camera's views, in the order the view key steps through them.</summary>
public enum ChaseView
{
    /// <summary>Behind and above the car, swung and zoomed by the player.</summary>
    Chase,

    /// <summary>Farther back and steeper, for seeing the bay and the cars around it.</summary>
    HighChase,

    /// <summary>From the driver's seat, looking ahead over the steering wheel.</summary>
    Cockpit,
}
