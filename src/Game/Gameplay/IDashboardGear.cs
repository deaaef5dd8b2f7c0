namespace Game.Gameplay;

/// <summary>The vehicle package's dashboard gear button, which the crash add-on switches on every barrier hit.</summary>
public interface IDashboardGear
{
    void ChangeGear();
}
