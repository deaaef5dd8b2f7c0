namespace Game.Cameras;

/// <summary>The angle rule both orbit cameras share.</summary>
public static class OrbitAngles
{
    /// <summary>Adds 360 below -360, then takes 360 off above 360, then clamps to [min, max].</summary>
    public static float Clamp(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }
}
