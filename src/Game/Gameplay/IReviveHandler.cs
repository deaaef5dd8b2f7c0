namespace Game.Gameplay;

/// <summary>The crash add-on on a vehicle: puts it back at its last safe pose with one hit left when a revive is paid.</summary>
public interface IReviveHandler
{
    void Revive();
}
