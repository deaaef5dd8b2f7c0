/*
 * Runs the same replay in two fresh processes and once in the test process, and demands identical
 * text from all three.
 */
using System.Diagnostics;
using PhysicsReplay;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void The_same_drive_in_two_separate_processes_ends_in_bit_identical_poses()
    {
        var first = RunInNewProcess();
        var second = RunInNewProcess();
        var seconds = first.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(10, seconds.Length);
        // Seven distinct lines rule out a replay that agrees with itself only because nothing
        // moves.
        Assert.Equal(7, seconds.Take(7).Distinct().Count());
        Assert.Equal(first, second);
        Assert.Equal(ReplayDrive.Run(), first);
    }

    private static string RunInNewProcess()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PhysicsReplay.dll");
        var start = new ProcessStartInfo("dotnet", [dll])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the replay did not finish");
        Assert.True(process.ExitCode == 0, errors);
        // Reduces whatever line ending the console output has to a single newline, the form the
        // in-process result is compared in.
        return output.TrimEnd('\n', '\r') + "\n";
    }
}
