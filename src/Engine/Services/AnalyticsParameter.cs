/*
 * Stores one value in the slot its kind selects, leaving the other slots at 0, null or false. The
 * factories pair kind with slot, and readers such as ValueText check the kind before picking a
 * slot.
 */
using System.Globalization;

namespace Engine.Services;

/// <summary>One named, typed parameter of an analytics event: an integer, a text or a boolean.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>
    /// Private, so callers go through a factory that matches kind to slot;
    /// default(AnalyticsParameter) skips it and reads as integer 0 with a null Name.
    /// </summary>
    private AnalyticsParameter(string name, AnalyticsValueKind kind, long integer, string? text, bool boolean)
    {
        Name = name;
        Kind = kind;
        IntegerValue = integer;
        TextValue = text;
        BooleanValue = boolean;
    }

    public string Name { get; }

    public AnalyticsValueKind Kind { get; }

    public long IntegerValue { get; }

    public string? TextValue { get; }

    public bool BooleanValue { get; }

    public static AnalyticsParameter Integer(string name, long value) => new(name, AnalyticsValueKind.Integer, value, null, false);

    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsValueKind.Text, 0, value, false);

    public static AnalyticsParameter Boolean(string name, bool value) => new(name, AnalyticsValueKind.Boolean, 0, null, value);

    /// <summary>The value as it reads in messages: 3, "game" or true.</summary>
    public string ValueText => Kind switch
    {
        AnalyticsValueKind.Integer => IntegerValue.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueKind.Text => $"\"{TextValue}\"",
        _ => BooleanValue ? "true" : "false",
    };

    /// <summary>
    /// Text("mode", "game") gives mode="game"; quotes inside the text are not escaped.
    /// </summary>
    public override string ToString() => $"{Name}={ValueText}";
}
