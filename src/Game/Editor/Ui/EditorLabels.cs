/*
 * Turns an item's kind into its name in the current language, through EditorTexts, and adds a
 * number where a level can hold several.
 */
using Game.Editor.Model;

namespace Game.Editor.Ui;

/// <summary>What the fields panel calls each thing: "Level" for the level's own fields, else the kind and its number.</summary>
public static class EditorLabels
{
    /// <summary>
    /// Must stay above Kinds, which copies it: static fields initialise in textual order.
    /// </summary>
    public static readonly (string Key, string English) Level = ("editor_kind_level", "Level");

    /// <summary>
    /// Indexed by the numeric value of EditorItemKind, so the order must match that enum.
    /// </summary>
    private static readonly (string Key, string English)[] Kinds =
    [
        Level,
        ("editor_kind_start", "Start"),
        ("editor_kind_finish", "Finish bay"),
        ("editor_kind_barrier", "Barrier"),
        ("editor_kind_decoration", "Scenery"),
        ("editor_kind_spike_strip", "Spike strip"),
        ("editor_kind_ramp", "Turntable"),
        ("editor_kind_prop", "Moving prop"),
        ("editor_kind_hurdle_car", "Obstacle car"),
    ];

    public static string Kind(EditorItemKind kind) => EditorTexts.Get(Kinds[(int)kind]);

    /// <summary>
    /// Index counts from zero, so barrier 0 reads "Barrier 1".
    /// </summary>
    public static string Heading(EditorItemRef item) => item.Kind switch
    {
        EditorItemKind.Floor or EditorItemKind.Start or EditorItemKind.Finish => Kind(item.Kind),
        _ => Kind(item.Kind) + " " + (item.Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
