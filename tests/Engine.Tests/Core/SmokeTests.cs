/*
 * Runs one frame of a bare Runtime and checks that its clock counted it.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SmokeTests
{
    [Fact]
    public void A_runtime_runs_an_empty_frame()
    {
        using var runtime = new Runtime();
        runtime.RunFrame(1f / 60f);
        Assert.Equal(1, runtime.Clock.FrameCount);
    }
}
