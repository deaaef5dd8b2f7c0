using Engine.Rendering;

namespace Game.Menus;

/// <summary>
/// Where the menu gets the selectable body colours and each vehicle's shared body material (the one the
/// gameplay vehicle wears too, which is how a chosen colour reaches play).
/// </summary>
public interface IBodyColorSource
{
    IReadOnlyList<Color> Colors { get; }

    Material MaterialFor(int vehicleIndex, Color sceneColor);
}
