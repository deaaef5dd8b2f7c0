/*
 * Runs the drive at its default length and prints the poses.
 */
namespace PhysicsReplay;

internal static class Program
{
    private static void Main() => Console.WriteLine(ReplayDrive.Run());
}
