namespace Engine.Rendering;

/// <summary>A texture a camera draws into (set it as the camera's target); materials and the UI can show it.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(Math.Max(1, width), Math.Max(1, height), null)
    {
    }
}
