/*
 * Drives the gameplay scene with the shipped content to check how a solution replay starts, is
 * broken off, and gives way to an ordinary run. The tests put a request into the LevelAttempts
 * service before they start the scene, then step time and keys through GameplayRun. What they
 * check is the controller, the visible panels and the DrivingTrack service.
 */
using Engine.Input;
using Game.Content;
using Game.Gameplay;
using Game.Hints;
using Game.Tests.Content;
using Game.Tests.Gameplay;
using Game.Tracks;

namespace Game.Tests.Hints;

/// <summary>A replay of a shipped level's solution, in the gameplay scene, frame by frame.</summary>
public sealed class SolutionReplayTests : IDisposable
{
    private readonly GameplayRun _run;
    /// <summary>
    /// Kept so that the tests can compare the car in the scene with the vehicle templates by name.
    /// </summary>
    private readonly GameplayContent _content;

    public SolutionReplayTests()
    {
        var log = new Engine.Services.Log();
        _content = GameplayContentLoader.Load(ShippedContent.Folder, log);
        _run = new GameplayRun(_content);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up in the runtime's services, so the tests and the scene share one object and a
    /// request made here reaches the scene.
    /// </summary>
    private LevelAttempts Attempts => _run.Runtime.Services.Require<LevelAttempts>();

    private DrivingTrack Track => _run.Runtime.Services.Require<DrivingTrack>();

    [Fact]
    public void The_back_key_ends_a_replay_early_and_the_level_starts_afresh_with_the_players_own_car_undriven()
    {
        // Two failures put the hint on offer. The last check of the test shows that a replay
        // broken off does not take it away.
        Attempts.Failed(2);
        Attempts.Failed(2);
        Attempts.RequestReplay(2);

        // The player drives vehicle 1; the solution was driven with vehicle 0, which the replay shows.
        _run.Start(level: 2, vehicle: 1);
        Assert.True(_run.Controller.IsReplay);
        Assert.Equal(_content.VehicleTemplates[0].Name, _run.Controller.PlayerObject!.Name);
        Assert.True(_run.IsActive("ReplayPanel"));
        Assert.False(_run.IsActive("GamePlaypanel"));

        _run.Seconds(3f);
        Assert.True(Track.IsPlaying);
        _run.Key(Key.Escape);
        _run.Frames(2);

        Assert.False(_run.Controller.IsReplay);
        Assert.False(Track.IsPlaying);
        Assert.Equal(_content.VehicleTemplates[1].Name, _run.Controller.PlayerObject!.Name);
        Assert.True(_run.IsActive("GamePlaypanel"));
        Assert.False(_run.IsActive("ReplayPanel"));

        // Hands off, the fresh car stays on its start point.
        var start = _run.Controller.PlayerObject.Transform.Position;
        _run.Seconds(3f);
        // The small allowance leaves room for the car to settle. A track still playing would carry
        // it much further in three seconds.
        Assert.True(System.Numerics.Vector3.Distance(start, _run.Controller.PlayerObject.Transform.Position) < 0.2f);
        Assert.True(Attempts.Offers(2));
    }

    [Fact]
    public void A_replay_asked_for_with_no_solution_to_load_falls_back_to_an_ordinary_run()
    {
        // The track is broken in a copy, so the shipped content stays whole for other tests.
        using var folder = ShippedContent.Copy();
        File.WriteAllText(ContentPaths.TrackFile(folder.Path, 2), "{ not a track");
        // This has to replace the content from the constructor before Start, or the scene would
        // find the sound track and replay it.
        _run.Runtime.Services.Set(GameplayContentLoader.Load(folder.Path, new Engine.Services.Log()));
        Attempts.RequestReplay(2);

        _run.Start(level: 2, vehicle: 1);

        Assert.False(_run.Controller.IsReplay);
        Assert.True(_run.IsActive("GamePlaypanel"));
        Assert.False(Track.IsPlaying);
    }
}
