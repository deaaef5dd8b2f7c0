namespace Game.Editor.Model;

/// <summary>What an editor item is: the level-wide floor, start and bay, or an entry of one of the level's lists.</summary>
public enum EditorItemKind
{
    Floor,
    Start,
    Finish,
    Barrier,
    Decoration,
    SpikeStrip,
    Ramp,
    Prop,
    HurdleCar,
}
