using Game.Gameplay;
using Game.Tests.Menus;
using Game.UserLevels.Play;

namespace Game.Tests.UserLevels;

public sealed class CustomLevelMenuTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    // A test drive left for the menu, then a shipped level picked: the gameplay must build that level, not the custom one.
    [Fact]
    public void Picking_a_shipped_level_ends_the_custom_one_and_a_locked_pick_leaves_it()
    {
        _run.With((PreferenceKeys.LevelsUnlocked, 2)).Open();
        var play = _run.Runtime.Services.Require<CustomLevelPlay>();
        play.Begin(new CustomLevel("yard", CustomYard.Level(), CustomLevelOrigin.Editor));

        _run.Menu.LevelSelectionDesign(_run.Runtime.CreateObject("3"));
        Assert.NotNull(play.Current);

        _run.Menu.LevelSelectionDesign(_run.Runtime.CreateObject("2"));
        Assert.Null(play.Current);
        Assert.Equal("GamePlay", _run.Runtime.Scenes.PendingLoad);
    }
}
