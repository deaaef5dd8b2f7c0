using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Game.Cameras;
using Game.Gameplay;
using Game.Tests.Gameplay;

namespace Game.Tests.Cameras;

public sealed class GameplayOrbitTests : IDisposable
{
    private readonly GameplayRun _run = new(WithChaseCamera(TestContent.Create()));

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Dragging_the_open_view_in_the_gameplay_scene_swings_the_chase_camera_and_the_pedals_do_not()
    {
        _run.Start();
        var orbit = _run.Runtime.FindComponent<CameraDrag>()!;
        orbit.inputMode = OrbitInput.Desktop;
        Assert.NotNull(orbit.dragleft);
        Assert.Equal("pivot", orbit.target!.SceneObject.Name);

        Drag(new Vector2(640f, 420f), new Vector2(120f, 0f));
        var turned = orbit.rotationYAxis;
        Assert.True(turned > 1f, $"yaw {turned}");
        Assert.False(_run.IsActive("Help"));

        _run.Frames(120);
        var coasted = orbit.rotationYAxis;
        _run.Runtime.Ui.TryFindOnScreen("Accelerator", out var pedal);
        Drag(pedal.Center, new Vector2(-120f, 0f));
        Assert.Equal(coasted, orbit.rotationYAxis, 1);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        for (var step = 0; step <= 6; step++)
        {
            var at = from + by * (step / 6f);
            Frame(at, true);
        }

        Frame(from + by, false);
    }

    private void Frame(Vector2 mouse, bool held)
    {
        var runtime = _run.Runtime;
        runtime.Input.BeginFrame();
        runtime.Input.SetMouse(mouse, held, false, false);
        runtime.Input.EndFrame();
        runtime.RunFrame(HeadlessHost.FrameLength);
    }

    /// <summary>The test levels and vehicles in a world that lets the gameplay scene build its own chase camera.</summary>
    private static GameplayContent WithChaseCamera(GameplayContent content) => new()
    {
        LevelTemplates = content.LevelTemplates,
        VehicleTemplates = content.VehicleTemplates,
        FloorTextures = content.FloorTextures,
        FloorMaterial = content.FloorMaterial,
        BuildWorld = scene => scene.CreateObject("Directional Light").AddComponent<Light>(),
    };
}
