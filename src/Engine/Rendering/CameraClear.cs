namespace Engine.Rendering;

/// <summary>What a camera wipes before drawing into its viewport.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth: the camera's picture replaces what was in its viewport.</summary>
    Color,

    /// <summary>Nothing: the camera draws over the cameras before it.</summary>
    Nothing,
}
