using System.Reflection;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>Sizes the solver's table of potential contact pairs to what a level needs.</summary>
/// <remarks>
/// The solver's narrow phase walks every slot of its pair table on every step, full or empty, and
/// the table never starts below 16,384 slots: about 18 µs a step on this game's worlds, which hold
/// tens of pairs. A fresh table of <see cref="StartSlots"/> slots costs about 1 µs to walk. The
/// table still doubles by itself when it fills past half (and then never comes back below the
/// library's own minimum), so a crowded world is only as fast as before, never wrong.
/// The library offers no setting for this, so the table is reached by its field names; when a
/// library update renames them, the world keeps the library's size and <see cref="Shrink"/> says so.
/// </remarks>
public static class PairTable
{
    /// <summary>Slots of a fresh world's table: a power of two, as the table's hashing needs.</summary>
    public const int StartSlots = 1024;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly FieldInfo? SlotsField = PairsField?.FieldType.GetField("Slots", BindingFlags.Public | BindingFlags.Instance);

    private static readonly PropertyInfo? CountProperty = PairsField?.FieldType.GetProperty("Count", BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Gives a tree with no pairs yet a small table; false (and nothing changed) when it cannot.</summary>
    public static bool Shrink(DynamicTree tree)
    {
        if (PairsField is null || SlotsField?.FieldType.GetElementType() is not { } slotType || CountProperty is null)
        {
            return false;
        }

        var pairs = PairsField.GetValue(tree);
        if (pairs is null || CountProperty.GetValue(pairs) is not 0 || SlotsField.GetValue(pairs) is not Array { Length: > StartSlots })
        {
            return false;
        }

        SlotsField.SetValue(pairs, Array.CreateInstance(slotType, StartSlots));
        return true;
    }
}
