namespace Game.Tracks;

/// <summary>A car whose steering a recorded track can read and set, whichever control scheme is on.</summary>
public interface ITrackedCar
{
    /// <summary>How far the controls of the current scheme turn the front wheels, as a share of full lock (-1 left to +1 right).</summary>
    float SteerShare();

    /// <summary>Sets the controls of the current scheme so that they ask for <paramref name="share"/> of full lock.</summary>
    void SetSteerShare(float share);
}
