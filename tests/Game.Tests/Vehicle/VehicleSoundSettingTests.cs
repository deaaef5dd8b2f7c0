/*
 * Runs a level with either a package car or one of the game's own cars and checks whether its
 * engine can be heard as the Sound preference changes. The preference is set before Start, then
 * switched by pressing the settings panel's buttons. EngineHeard reads the player's AudioSource
 * afresh each time, so the tests judge the audible result and not the way a car silences itself.
 */
using Engine.Audio;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Gameplay;
using Game.Tests.VehiclePackage;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

/// <summary>Every vehicle's engine follows the "Sound" setting, from the start and when it is switched in the settings panel.</summary>
public sealed class VehicleSoundSettingTests : IDisposable
{
    /// <summary>
    /// These are positions in the VehicleTemplates list below and must follow its order.
    /// </summary>
    private const int PackageCar = 0;
    private const int OwnCar = 1;

    private readonly GameplayRun _run = new(new GameplayContent
    {
        LevelTemplates = CrashCourse.Create().LevelTemplates,
        VehicleTemplates = [PackageCarRig.Template(), VehicleTemplates.For(DrivingWorld.Vehicles.Vehicles![0]!, 0)],
    });

    public void Dispose() => _run.Dispose();

    private AudioSource Engine => _run.Controller.PlayerObject!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Stopping, muting or zero volume each count as silence, so the two kinds of car may use
    /// different means.
    /// </summary>
    private bool EngineHeard => Engine is { IsPlaying: true, Mute: false, Volume: > 0f };

    [Theory]
    [InlineData(PackageCar)]
    [InlineData(OwnCar)]
    public void The_engine_is_silent_with_sound_off_and_follows_the_settings_panels_toggle_at_once(int vehicle)
    {
        _run.WithPrefs((PreferenceKeys.Sound, 0)).Start(vehicle: vehicle);
        _run.Seconds(1.2f);
        // Throttle is held from here on, so the engine has reason to sound and silence must come
        // from the setting.
        _run.Input.ForwardInput = 1f;
        _run.Seconds(1f);
        Assert.False(EngineHeard);

        _run.Press("Setting");
        _run.Press("Sound");
        _run.Press("Cross");
        _run.Seconds(0.5f);
        Assert.Equal(1, _run.Pref(PreferenceKeys.Sound));
        Assert.True(EngineHeard);

        // Time stands still while the panel is open: the toggle itself must silence the engine.
        _run.Press("Setting");
        _run.Press("Sound");
        Assert.Equal(0, _run.Pref(PreferenceKeys.Sound));
        Assert.False(EngineHeard);
        _run.Press("Cross");
        // Checked again once time runs, since a per-frame engine update could otherwise bring the
        // sound back.
        _run.Seconds(0.5f);
        Assert.False(EngineHeard);
    }

    [Fact]
    public void Resuming_from_pause_keeps_a_package_car_silent_while_sound_is_off()
    {
        _run.WithPrefs((PreferenceKeys.Sound, 0)).Start(vehicle: PackageCar);
        // Pausing and resuming may stop and restart audio; a restart that ignores the preference
        // would show up here.
        _run.Seconds(0.5f);
        _run.Press("Pause");
        _run.Press("Resume");
        _run.Seconds(0.2f);
        Assert.False(EngineHeard);
    }
}
