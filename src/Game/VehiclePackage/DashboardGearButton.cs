using Engine.Core;
using Engine.UI;
using Engine.UI.Events;
using Game.Controls;
using Game.Gameplay;

namespace Game.VehiclePackage;

/// <summary>
/// The package's dashboard gear button: each press or call switches the player's package car between
/// drive and reverse. With the game's driving hub present the change goes through the hub's gear, so
/// the gear shown on screen, the rear view and the car agree.
/// </summary>
public sealed class DashboardGearButton : Component, IDashboardGear, IPointerClickHandler
{
    /// <summary>The car it shifts; the vehicle tagged "Player" when not set.</summary>
    public PackageCarController? car;

    /// <summary>Shows "D" or "R", when set.</summary>
    public Text? gearText;

    public void ChangeGear()
    {
        var target = car.Alive() ?? Runtime.FindWithTag(StaticObjects.Player)?.GetComponent<PackageCarController>();
        if (target is null)
        {
            return;
        }

        car = target;
        if (InputManager.Instance.Alive() is { } hub)
        {
            hub.GetSpeedDirection();
        }
        else
        {
            target.ChangeGear();
        }

        ShowGear();
    }

    public void OnPointerClick(PointerEventData eventData) => ChangeGear();

    protected override void OnFrame() => ShowGear();

    private void ShowGear()
    {
        if (gearText is not null && car.Alive() is { } target)
        {
            var shown = target.IsReverse ? "R" : "D";
            if (gearText.Content != shown)
            {
                gearText.Content = shown;
            }
        }
    }
}
