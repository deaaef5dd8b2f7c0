/*
 * Carries references to the finished dialogs from the builder to the code that drives them, with
 * no behaviour of its own. SettingsPanel creates the record with the settings widgets, and
 * GameplayPanelsBuilder.Build copies it with the other panels filled in. A property neither of
 * them sets stays null despite its non-nullable type, so a new one needs an assignment there.
 */
using Engine.Core;
using Engine.UI;
using Game.Gameplay;
using Game.Hints;

namespace Game.Scenes;

/// <summary>The gameplay scene's dialogs and the widgets on them that the controller and the input manager hold.</summary>
internal sealed record GameplayPanels
{
    public SceneObject Pause { get; init; } = null!;

    public SceneObject Resume { get; init; } = null!;

    public SceneObject Settings { get; init; } = null!;

    public SceneObject Cross { get; init; } = null!;

    public Button Music { get; init; } = null!;

    public Button Sound { get; init; } = null!;

    public Button Shadow { get; init; } = null!;

    public SceneObject Low { get; init; } = null!;

    public SceneObject Medium { get; init; } = null!;

    public SceneObject High { get; init; } = null!;

    public SceneObject Steering { get; init; } = null!;

    public SceneObject Arrow { get; init; } = null!;

    public SceneObject Accel { get; init; } = null!;

    public Button ControlSetting { get; init; } = null!;

    /// <summary>
    /// The whole revive screen. Its Revive button has no property here and reaches the controller
    /// through its click alone.
    /// </summary>
    public SceneObject Revive { get; init; } = null!;

    public SceneObject NoThanks { get; init; } = null!;

    public SceneObject Win { get; init; } = null!;

    public Button DoubleReward { get; init; } = null!;

    public Text CoinsComplete { get; init; } = null!;

    public RunSummary Summary { get; init; } = null!;

    public SceneObject Failed { get; init; } = null!;

    public Button Skip { get; init; } = null!;

    public Text CoinsFail { get; init; } = null!;

    public WatchHowOffer PauseWatchHow { get; init; } = null!;

    public WatchHowOffer FailWatchHow { get; init; } = null!;
}
