/*
 * Checks what the gameplay scene looks like right after it has loaded: level and vehicle placed,
 * stored settings applied, static flags cleared, one controller registered, floor and coin text as
 * expected. Most tests store preferences, call Start, which loads the scene and runs one frame,
 * and then read the result from the controller or the runtime. A request that can't be met must
 * end in the menu with a toast instead.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

public sealed class GameplaySetUpTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Level_1_with_vehicle_0_builds_the_first_level_and_places_the_vehicle_on_its_start_point()
    {
        _run.Start(level: 1, vehicle: 0);

        var player = _run.Runtime.FindWithTag(StaticObjects.Player);
        Assert.NotNull(player);
        Assert.Same(player, _run.Controller.PlayerObject);
        Assert.Equal(TestContent.StartPosition, player.Transform.Position);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared: near 1 means equal, whichever sign comes back.
        Assert.True(MathF.Abs(Quaternion.Dot(TestContent.StartRotation, player.Transform.Rotation)) > 0.99999f);
        Assert.Equal("Level 1", _run.Controller.levelInfo!.SceneObject.Name);
        Assert.Equal("Level: 1", _run.TextOf("Level_No"));
    }

    [Fact]
    public void A_level_run_entered_from_a_paused_scene_starts_with_time_running_and_every_flag_cleared()
    {
        // The clock and the static flags outlive a scene, so they are set here to the state a
        // paused or finished run could leave behind.
        _run.Runtime.Clock.TimeScale = 0f;
        (GamePlay.isWin, GamePlay.isFailed, GamePlay.ispaused) = (true, true, true);

        _run.Start();

        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
        Assert.False(GamePlay.isWin || GamePlay.isFailed || GamePlay.ispaused);
        Assert.False(_run.IsActive("Settingpanel"));
        Assert.True(_run.IsActive("GamePlaypanel"));
    }

    [Fact]
    public void The_level_start_event_carries_the_level_number_as_an_integer_and_the_scene_as_text()
    {
        _run.Start(level: 3);

        var start = Assert.Single(_run.Events, e => e.Name == "level_start");
        // Text values are printed in quotes and numbers without, so this string also proves that
        // the level number was sent as a number.
        Assert.Equal("level_start(level_no=3, scene=\"game\")", start.ToString());
    }

    /// <summary>
    /// Levels count from 1 and vehicles from 0, so level 0 is already out of range while vehicle 0
    /// is fine. Values past the end and negative ones must take the same way back to the menu.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Level 0 is not available")]
    [InlineData(6, 0, "Level 6 is not available")]
    [InlineData(-2, 0, "Level -2 is not available")]
    [InlineData(1, 2, "That vehicle is not available")]
    [InlineData(1, -1, "That vehicle is not available")]
    public void A_level_or_vehicle_with_no_template_goes_back_to_the_menu_with_a_toast(int level, int vehicle, string toast)
    {
        _run.Start(level, vehicle);

        Assert.Equal("Menu", _run.Runtime.ActiveScene.Name);
        Assert.Equal([toast], _run.Runtime.Toasts.History);
        // The run is given up before it is reported as started and before a vehicle is placed.
        Assert.DoesNotContain(_run.Events, e => e.Name == "level_start");
        Assert.Null(_run.Runtime.FindWithTag(StaticObjects.Player));
    }

    [Fact]
    public void With_no_vehicles_at_all_the_toast_names_the_missing_vehicles_not_the_level()
    {
        var full = TestContent.Create();
        // Only the floor and the world builder are carried over, so no vehicles are registered.
        // Level 1 is still asked for, and the toast must be about the vehicles.
        using var empty = new GameplayRun(new GameplayContent { FloorTextures = full.FloorTextures, FloorMaterial = full.FloorMaterial, BuildWorld = full.BuildWorld });
        empty.Start(level: 1, vehicle: 0);

        Assert.Equal("Menu", empty.Runtime.ActiveScene.Name);
        Assert.Equal(["No vehicles could be loaded"], empty.Runtime.Toasts.History);
        Assert.True(empty.Runtime.Log.Contains("the vehicle catalogue did not load"));
    }

    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(0, 0f, true)]
    [InlineData(2, 1f, false)] // out of range: the scene's own volume and indicators stay
    public void The_stored_music_setting_sets_the_music_volume_and_the_toggle_look(int stored, float shareOfSceneVolume, bool offShown)
    {
        _run.WithPrefs((PreferenceKeys.Music, stored)).Start();

        // The expected volume is a share of the scene's own: 1 leaves it whole, 0 silences it.
        Assert.Equal(shareOfSceneVolume * Scenes.GamePlayScene.MusicVolume, _run.Controller.musicAudioSource.Volume);
        var toggle = _run.Controller.Music_Btn.Transform;
        // Child 1 is the look for off and child 2 the look for on; exactly one of them may be
        // active.
        Assert.Equal((offShown, !offShown), (toggle.GetChild(1).SceneObject.ActiveSelf, toggle.GetChild(2).SceneObject.ActiveSelf));
    }

    [Fact]
    public void Sound_switched_off_silences_the_controller_s_sound_effects()
    {
        _run.WithPrefs((PreferenceKeys.Sound, 0)).Start();

        Assert.Equal(0f, _run.Controller.GetComponent<AudioSource>()!.Volume);
        Assert.True(_run.Controller.Sound_Btn.Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Low")]
    [InlineData(2, "Medium")]
    [InlineData(3, "High")]
    [InlineData(7, null)]
    [InlineData(0, null)]
    public void The_stored_graphics_level_selects_its_marker_and_an_unknown_one_leaves_the_scene_as_it_is(int stored, string? selected)
    {
        // A known starting level makes it visible that the unknown values 7 and 0 change nothing:
        // the quality must still be 2 afterwards.
        _run.Runtime.Rendering.SetQualityLevel(2);
        _run.WithPrefs((PreferenceKeys.Graphics, stored)).Start();

        // Collects the names of all lit markers, so two lit at once fail the comparison as surely
        // as none.
        string[] shown = [.. new[] { "Low", "Medium", "High" }.Where(name => Marker(name).ActiveSelf)];
        Assert.Equal(selected is null ? [] : [selected], shown);
        Assert.Equal(selected is null ? 2 : stored, _run.Runtime.Rendering.QualityLevel);
    }

    [Fact]
    public void A_second_controller_in_the_scene_removes_itself_and_the_first_stays_registered()
    {
        _run.Start();
        var first = _run.Controller;

        var second = _run.Runtime.CreateObject("Second controller");
        second.AddComponent<GamePlay>();
        _run.Frame();

        Assert.Same(first, GamePlay.Instance);
        // The whole object is gone, not just the extra controller on it.
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void The_controller_of_a_scene_already_left_counts_as_none_and_the_reloaded_scene_registers_its_own()
    {
        _run.Start();
        var first = _run.Controller;

        // No frame is run after this load, so the new controller must already be registered when
        // loading returns.
        _run.Runtime.Scenes.LoadNow("GamePlay");

        Assert.False(first.IsAlive);
        Assert.NotSame(first, GamePlay.Instance);
        Assert.True(GamePlay.Instance!.IsAlive);
    }

    [Fact]
    public void Every_level_run_puts_one_of_the_floor_textures_on_the_floor_with_its_tiling()
    {
        var floor = _run.Runtime.Services.Get<GameplayContent>()!;
        var seen = new HashSet<int>();
        _run.WithPrefs();
        // The texture is picked at random. If the five are equally likely, the chance that 80
        // starts miss one is about 5 × 0.8^80, below one in ten million.
        for (var run = 0; run < 80; run++)
        {
            // Read before the start, because the material is shared between runs and texture 4 has
            // no tiling of its own: it keeps whatever scale the previous run left.
            var before = floor.FloorMaterial!.MainTextureScale;
            _run.Start();

            var chosen = floor.FloorTextures.ToList().IndexOf(floor.FloorMaterial.MainTexture!);
            // IndexOf gives -1 for a texture that is not in the list, which this range also
            // catches.
            Assert.InRange(chosen, 0, 4);
            seen.Add(chosen);
            var tiling = GamePlay.FloorTiling(chosen) is { } s ? new Vector2(s, s) : before;
            Assert.Equal(tiling, floor.FloorMaterial.MainTextureScale);
        }

        Assert.Equal(5, seen.Count);
    }

    /// <summary>
    /// Null means that the scale is left alone, which holds for index 4 and for one past the list,
    /// such as 9.
    /// </summary>
    [Theory]
    [InlineData(0, 12f)]
    [InlineData(1, 25f)]
    [InlineData(2, 25f)]
    [InlineData(3, 35f)]
    [InlineData(4, null)]
    [InlineData(9, null)]
    public void Each_floor_texture_has_its_tiling_and_further_ones_keep_the_last(int index, float? tiling) =>
        Assert.Equal(tiling, GamePlay.FloorTiling(index));

    /// <summary>
    /// Short totals are padded with zeros, so 5 becomes 005, and longer ones are grouped, so 1500
    /// becomes 1,500.
    /// </summary>
    [Theory]
    [InlineData(0, "Total Coins: 000")]
    [InlineData(5, "Total Coins: 005")]
    [InlineData(150, "Total Coins: 150")]
    [InlineData(1500, "Total Coins: 1,500")]
    [InlineData(1234567, "Total Coins: 1,234,567")]
    public void Coin_totals_group_thousands_and_show_at_least_three_digits(int coins, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // The comma is the invariant culture's group separator; another culture could print a
        // different one. The old culture is put back even if the check fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, GamePlay.CoinTotal(coins));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Finds the choice even while the panel around it is closed; the marker is its first child.
    /// </summary>
    private SceneObject Marker(string choice) => _run.Runtime.FindObjectIncludingInactive(choice)!.Transform.GetChild(0).SceneObject;
}
