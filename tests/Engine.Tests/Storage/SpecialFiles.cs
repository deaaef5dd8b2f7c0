using System.Runtime.InteropServices;

namespace Engine.Tests.Storage;

/// <summary>Puts a pipe, an endless device or an oversized file where the game expects one of its files.</summary>
internal static class SpecialFiles
{
    public const string Pipe = "pipe";
    public const string EndlessDevice = "endless device";
    public const string Oversized = "oversized";

    public static void Make(string kind, string path, int oversizeBytes)
    {
        switch (kind)
        {
            case Pipe:
                Assert.Equal(0, MakeFifo(path, 0x1B6));
                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(path, new byte[oversizeBytes]);
                break;
        }
    }

    /// <summary>Runs <paramref name="action"/>, failing the test if it has not returned within a few seconds.</summary>
    public static T WithinSeconds<T>(Func<T> action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "it hung");
        return task.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
