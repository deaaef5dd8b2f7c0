using Engine.Core;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>A vehicle of the vehicle package as gameplay sees it: records its audio switching and revives.</summary>
internal sealed class TestVehicle : Component, IPackageCarAudio, IReviveHandler
{
    public List<string> Calls { get; } = [];

    public void AllAudioOff() => Calls.Add("audio off");

    public void AllAudioOn() => Calls.Add("audio on");

    public void Revive() => Calls.Add("revive");
}
