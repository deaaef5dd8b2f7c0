/*
 * Turns the input state into lines of text during each frame, so that a test can compare a whole
 * run with a list.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Hosting;

/// <summary>Writes down, frame by frame, what a component sees of the keyboard and pointers.</summary>
internal sealed class InputRecorder : Component
{
    public List<string> Seen { get; } = [];

    protected override void OnFrame()
    {
        var frame = Clock.FrameCount;
        foreach (var key in new[] { Key.Space, Key.W })
        {
            // Down and up are asked separately, so one frame can record both for a key, down
            // first.
            if (Input.GetKeyDown(key))
            {
                Seen.Add($"{frame} {key} down");
            }

            if (Input.GetKeyUp(key))
            {
                Seen.Add($"{frame} {key} up");
            }
        }

        for (var i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            Seen.Add($"{frame} pointer {p.Id} {p.Phase} {p.Position.X},{p.Position.Y}");
        }
    }
}
