namespace Game.Gameplay;

/// <summary>A level's best run so far: its most stars and its shortest time, each from whichever run set it.</summary>
/// <param name="Stars">0 when the level was never won.</param>
/// <param name="Seconds">Null when the level was never won.</param>
public readonly record struct LevelRecord(int Stars, float? Seconds)
{
    public static readonly LevelRecord None = new(0, null);

    public bool Won => Stars > 0;
}
