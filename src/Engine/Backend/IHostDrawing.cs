namespace Engine.Backend;

/// <summary>
/// Drawing into a window, frame by frame: <see cref="BeginFrame"/>, the runtime's frame with
/// <see cref="Renderer"/>, the host's readout and screenshots, then <see cref="EndFrame"/> (or
/// <see cref="SkipFrame"/> when the frame drew nothing). Disposed after the runtime shut down and the audio device closed, before the window closes.
/// </summary>
public interface IHostDrawing : IDisposable
{
    /// <summary>Draws the cameras and the screen painters; the host passes it to <c>Runtime.RunFrame</c>.</summary>
    IFrameRenderer Renderer { get; }

    /// <summary>Starts a frame on a black screen.</summary>
    void BeginFrame();

    /// <summary>Draws one line of text in a dark box at the top-left, over everything (the frame-time readout).</summary>
    void DrawReadout(string text);

    /// <summary>Saves what was drawn so far this frame as a PNG file; false when it could not be written. The folder exists.</summary>
    bool TryWriteScreen(string path);

    /// <summary>Shows the frame, waiting for the frame pacing, and gathers the devices' events for the next frame.</summary>
    void EndFrame();

    /// <summary>
    /// Ends a frame that drew nothing without showing it: the window keeps the picture it shows, and the
    /// devices' events are gathered for the next frame as <see cref="EndFrame"/> does. No pacing wait: such a
    /// frame is a scene load, long already.
    /// </summary>
    void SkipFrame();
}
