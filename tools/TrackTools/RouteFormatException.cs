namespace TrackTools;

/// <summary>A route file that says something the autopilot cannot drive; names the field at fault.</summary>
internal sealed class RouteFormatException(string field, string message) : Exception(message)
{
    /// <summary>Where in the file, as "legs[4].speed"; empty for the file itself.</summary>
    public string Field { get; } = field;
}
