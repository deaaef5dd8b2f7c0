using Engine.Core;
using Engine.UI;

namespace Game.Menus;

/// <summary>Shows the name of the vehicle on the turntable; the text changes only when the shown vehicle does.</summary>
public sealed class VehicleNameLabel : Component
{
    public MainMenu? mainMenu;
    public SceneObject[] vehicles = [];
    public Text? label;

    private int _shown = -1;

    protected override void OnFrame()
    {
        if (mainMenu.Alive() is not { } menu || label.Alive() is not { } text)
        {
            return;
        }

        var index = menu.currentVehicle;
        if (index != _shown && (uint)index < (uint)vehicles.Length)
        {
            _shown = index;
            text.Content = vehicles[index].Name;
        }
    }
}
