namespace Game.Content;

/// <summary>A level file found in the levels folder, with its number and, when it loaded cleanly, its data.</summary>
public sealed record LevelEntry(int Number, string FilePath, LevelData? Data)
{
    public string FileName => Path.GetFileName(FilePath);
}
