/*
 * Opens the paint shop in the headless game and checks by projection that the car is not covered
 * by the panel or pushed off screen. It waits for the camera's fly-in to finish, since the
 * projected points depend on where the camera rests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Cameras;

namespace Game.Tests.Menus;

/// <summary>The paint shop is for seeing a colour on the car, so the car stays in view while it is open.</summary>
public sealed class PaintShopLayoutTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void With_the_paint_shop_open_every_part_of_the_car_shows_on_screen_beside_it_through_a_nearly_clear_dim()
    {
        _run.Open();
        var fly = _run.Runtime.FindComponent<CameraFly>()!;
        // The limit of 600 frames keeps a flight that never ends from hanging the test.
        for (var i = 0; i < 600 && fly.Enabled; i++)
        {
            _run.Frame();
        }

        _run.Press("Start");
        _run.Press("Customize");
        Assert.True(_run.Runtime.Ui.TryFindOnScreen("Color_Panel", out var panel));
        var camera = _run.Runtime.FindObject("Main Camera")!.GetComponent<Camera>()!;
        var screen = new Rect(0f, 0f, _run.Runtime.Screen.Width, _run.Runtime.Screen.Height);

        var parts = new List<MeshRenderer>();
        _run.Runtime.FindObject("Vehicles")!.GetComponentsInChildren(parts);
        Assert.NotEmpty(parts);
        // A part counts as hidden when the centre of its bounds projects outside the screen or
        // inside the panel; its edges are not considered.
        var hidden = parts
            .Select(p => (p.SceneObject.Name, Point: camera.WorldToScreenPoint(p.WorldBoundsCenter)))
            .Where(p => !screen.Contains(new Vector2(p.Point.X, p.Point.Y)) || panel.Contains(new Vector2(p.Point.X, p.Point.Y)))
            .ToList();
        Assert.Empty(hidden);

        var dim = _run.Runtime.FindObject("lensFlareHider")!.GetComponent<Image>()!;
        // W is the colour's alpha, so 0.15 lets at least 85 percent of the car's colour through.
        Assert.True(dim.Color.W <= 0.15f, $"the darkening over the car is {dim.Color.W:0.00} opaque");

        // Escape leaves the paint shop, so selectButton can open the levels, where the same dim
        // image must be dark again.
        _run.Key(Engine.Input.Key.Escape);
        _run.Press("selectButton");
        Assert.True(dim.Color.W > 0.5f, "the other overlays darken the screen behind them as before");
    }
}
