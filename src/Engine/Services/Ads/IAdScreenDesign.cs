using Engine.Core;
using Engine.UI.Authoring;

namespace Engine.Services.Ads;

/// <summary>
/// Builds the simulated network's screens under <c>root</c>, the ad overlay's canvas. A game registers
/// its own as a service to give the screens its look; without one the network uses plain screens. The
/// network shows and hides the parts itself, so a design may leave them all active.
/// </summary>
public interface IAdScreenDesign
{
    AdScreenParts Build(UiBuilder ui, SceneObject root);
}
