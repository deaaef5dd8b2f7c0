using System.Globalization;
using System.Text;
using Game.Content;

namespace Benchmarks.Soak;

/// <summary>Random level runs as automation scripts: a level, a car and settings, an ad network mood, then a random driver.</summary>
internal sealed class SoakScripts(Random random, string? contentFolder)
{
    private static readonly string[] DrivingKeys = ["W", "S", "A", "D", "Up", "Down", "Left", "Right"];

    /// <summary>The script of one run; <paramref name="coins"/> is set when the run plants a balance near the largest value.</summary>
    public string Next(int unlocked, out int? coins)
    {
        // Mostly open levels, sometimes any level at all, as the development keys allow.
        var level = random.Next(4) == 0 ? random.Next(1, 31) : random.Next(1, Math.Clamp(unlocked, 1, 30) + 1);
        var vehicle = random.Next(2) == 0 ? 0 : random.Next(1, 8);
        coins = random.Next(25) == 0 ? int.MaxValue - random.Next(2000) : null;
        var s = new StringBuilder();
        s.Append("{\"prefs\": {");
        s.Append(Invariant($"\"Level_No\": {level}, \"CurrentVehicle\": {vehicle}, \"Control_Change\": {random.Next(3)}, \"Control_Setting\": {random.Next(2)}, "));
        s.Append(Invariant($"\"Music\": {random.Next(2)}, \"Sound\": {random.Next(2)}, \"Graphics\": {random.Next(1, 4)}, \"Shadow\": {random.Next(2)}"));
        if (coins is { } planted)
        {
            s.Append(Invariant($", \"Coins\": {planted}"));
        }

        s.Append("}, ");
        s.Append(Invariant($"\"ads\": {{\"fill\": {Bool()}, \"watch\": {Bool()}, \"videoSeconds\": {0.5 + random.NextDouble() * 2:0.##}}}, "));
        s.Append("\"steps\": [{\"frames\": 2}");

        // Now and then the recorded solution, so that wins, payouts and unlocks happen too.
        var track = contentFolder is null ? null : ContentPaths.TrackFile(contentFolder, level);
        if (vehicle == 0 && track is not null && File.Exists(track) && random.Next(3) != 0)
        {
            s.Append(", {\"drive\": ").Append(System.Text.Json.JsonSerializer.Serialize(track)).Append('}');
        }

        var held = new HashSet<string>();
        for (var n = random.Next(5, 30); n > 0; n--)
        {
            switch (random.Next(10))
            {
                case 0:
                    // A pause: the back key, a while, and the back key again.
                    s.Append(Invariant($", {{\"key\": \"Escape\"}}, {{\"frames\": {random.Next(1, 120)}}}, {{\"key\": \"Escape\"}}"));
                    break;
                case 1:
                    s.Append(", {\"key\": \"R\"}");
                    break;
                default:
                    // A driving key goes down if it is up and up if it is down; some are only tapped.
                    var key = DrivingKeys[random.Next(DrivingKeys.Length)];
                    if (held.Remove(key))
                    {
                        s.Append($", {{\"keyUp\": \"{key}\"}}");
                    }
                    else if (random.Next(3) == 0)
                    {
                        s.Append(Invariant($", {{\"keyDown\": \"{key}\"}}, {{\"frames\": {random.Next(1, 90)}}}, {{\"keyUp\": \"{key}\"}}"));
                    }
                    else
                    {
                        held.Add(key);
                        s.Append($", {{\"keyDown\": \"{key}\"}}");
                    }

                    break;
            }

            s.Append(Invariant($", {{\"frames\": {random.Next(1, 60)}}}"));
        }

        foreach (var key in held)
        {
            s.Append($", {{\"keyUp\": \"{key}\"}}");
        }

        s.Append(", {\"frames\": 150}]}");
        return s.ToString();
    }

    private string Bool() => random.Next(2) == 0 ? "true" : "false";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
