using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Drives a host frame by frame from outside (an automation script). The host loop calls it the same way
/// in every host: <c>Input.BeginFrame()</c>, device input (window host only), <see cref="FeedInput"/>,
/// <c>Input.EndFrame()</c>, <c>RunFrame</c> (which draws), then <see cref="AfterFrame"/>.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Writes this frame's scripted keys and pointers into the runtime's input, over the devices'.</summary>
    void FeedInput(Runtime runtime);

    /// <summary>Runs after the frame was simulated and drawn: checks, waits and the next steps.</summary>
    void AfterFrame(Runtime runtime);

    /// <summary>True once the script has run to its end (or failed); the host then stops.</summary>
    bool IsFinished { get; }
}
