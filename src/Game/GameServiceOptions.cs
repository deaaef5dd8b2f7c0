using Game.Gameplay;

namespace Game;

/// <summary>What the game's composition root needs beyond the runtime itself.</summary>
public sealed class GameServiceOptions
{
    /// <summary>Levels and vehicles already loaded (read-only, may be shared by runtimes); null loads them from the content folder.</summary>
    public GameplayContent? Content { get; init; }
}
