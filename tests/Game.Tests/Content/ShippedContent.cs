using Game.Content;

namespace Game.Tests.Content;

/// <summary>The content folder copied next to the tests, and scratch copies of it that a test may spoil.</summary>
internal static class ShippedContent
{
    public static string Folder => ContentPaths.Find() ?? throw new InvalidOperationException("The content folder was not copied next to the tests.");

    public static string Read(string relativePath) => File.ReadAllText(Path.Combine(Folder, relativePath));

    /// <summary>A fresh copy of the whole content folder in a temporary directory.</summary>
    public static TempFolder Copy()
    {
        var temp = new TempFolder();
        foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(temp.Path, Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Directory.CreateDirectory(ContentPaths.TracksFolder(temp.Path));
        return temp;
    }
}
