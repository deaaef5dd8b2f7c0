/*
 * Runs a shipped level in the gameplay scene and watches the opening seconds: the countdown
 * against the car's start hold, the translated texts and the help line. Each test gets a fresh
 * GameplayRun, starts level 1 with vehicle 0 and then advances it by frames or seconds.
 * Preferences have to be set before the start to be in force for it.
 */
using Engine.Input;
using Game.Gameplay;
using Game.LevelStart;
using Game.Tests.Content;
using Game.Tests.Gameplay;
using Game.Vehicle;

namespace Game.Tests.LevelStart;

/// <summary>The start of a shipped level in the gameplay scene: its name, the countdown, the help line.</summary>
public sealed class LevelStartTests : IDisposable
{
    private readonly GameplayRun _run = new(GameplayContentLoader.Load(ShippedContent.Folder, new Engine.Services.Log()));

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Ready_covers_the_cars_start_hold_with_the_level_name_and_Go_comes_on_the_step_the_throttle_starts_to_work()
    {
        // Taken before Start, so physics steps made while the level starts are part of the count.
        var stepsAtStart = _run.Runtime.Clock.PhysicsStepCount;
        _run.Start(level: 1, vehicle: 0);
        var car = _run.Controller.PlayerObject!.GetComponent<CarController>()!;
        var banner = _run.Runtime.FindObject("LevelStart")!.GetComponent<LevelStartBanner>()!;
        var start = car.Transform.Position;
        var name = _run.Controller.levelInfo!.levelName;
        Assert.NotEmpty(name);
        Assert.Equal(name, _run.TextOf("LevelName"));

        // The throttle held from the first frame: the car stays put for exactly as long as it always did.
        _run.HoldKey(Key.W, down: true);
        long goStep = -1;
        // The loop ends when the banner goes away; the cap of 200 frames keeps a banner that never
        // leaves from hanging the test, and the null check afterwards then fails.
        for (var frame = 0; frame < 200 && banner.Showing is not null; frame++)
        {
            var steps = _run.Runtime.Clock.PhysicsStepCount - stepsAtStart;
            if (!car.CanDrive)
            {
                Assert.Equal("Ready", banner.Showing);
                Assert.True(System.Numerics.Vector3.Distance(start, car.Transform.Position) < 0.05f, $"the car moved on step {steps}");
            }
            else
            {
                Assert.Equal("Go!", banner.Showing);
                // Only the first step on which the car can drive is kept; -1 means it has not
                // happened yet.
                if (goStep < 0)
                {
                    goStep = steps;
                }
            }

            _run.Frame();
        }

        // The state is read before each frame runs, so the car first reports that it can drive
        // once 61 steps are done.
        Assert.Equal(61, goStep);
        Assert.Null(banner.Showing);
        // Shows that the held key really drove the car; without it, standing still during "Ready"
        // would prove nothing.
        Assert.True(System.Numerics.Vector3.Distance(start, car.Transform.Position) > 0.5f);
    }

    [Fact]
    public void The_countdown_and_the_level_name_follow_the_language()
    {
        _run.WithPrefs((PreferenceKeys.Language, 2));
        _run.Start(level: 1, vehicle: 0);

        // Every shipped level's name has its row, whatever number the level has now.
        var name = _run.Controller.levelInfo!.levelName;
        var spanish = Game.Localization.LocalizationManager.instance!.GetLocalizedData(LevelNames.KeyOf(name));
        Assert.NotEmpty(spanish);
        // Guards the comparison below: if the lookup just gave back the English name, an
        // untranslated banner would pass.
        Assert.NotEqual(name, spanish);
        Assert.Equal(spanish, _run.TextOf("LevelName"));
        Assert.Equal("Preparados", _run.TextOf("Countdown"));
    }

    /// <summary>
    /// The key case is checked after 1 s, long before the timeout could hide the help. The other
    /// two place the timeout between 5 and 6.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, false)]
    [InlineData(false, 5f, true)]
    [InlineData(false, 6.5f, false)]
    public void The_drag_help_goes_at_the_first_key_or_after_a_few_seconds(bool pressAKey, float seconds, bool stillShown)
    {
        _run.Start(level: 1, vehicle: 0);
        Assert.True(_run.IsActive("Help"));

        if (pressAKey)
        {
            _run.Key(Key.Left);
        }

        _run.Seconds(seconds);
        Assert.Equal(stillShown, _run.IsActive("Help"));
    }
}
