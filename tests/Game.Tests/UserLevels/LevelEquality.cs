/*
 * Walks content data by reflection, for the tests that write a level and read it back. AssertEqual
 * goes down two objects side by side and NullFields goes down one, both building a path such as
 * level.Barriers[1].Color as they descend. Fields decides for both which properties count. Neither
 * remembers where it has been, so the data must not contain cycles.
 */
using System.Collections;
using System.Reflection;

namespace Game.Tests.UserLevels;

/// <summary>Compares content data field by field, through every nested object and list, and names the first difference.</summary>
internal static class LevelEquality
{
    public static void AssertEqual(object? expected, object? actual, string path = "level")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, found {actual ?? "null"}");
            return;
        }

        var type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        // Strings must stop here: their public properties cannot be written, so the walk below
        // would find no fields and take two different strings as equal. Value types are compared
        // whole, floats without tolerance.
        if (type.IsValueType || type == typeof(string))
        {
            Assert.True(Equals(expected, actual), $"{path}: expected {expected}, found {actual}");
            return;
        }

        // Arrays and List<T> both come through here and are compared by position, so the same
        // entries in another order are a difference.
        if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            Assert.True(expectedList.Count == actualList.Count, $"{path}: expected {expectedList.Count} entries, found {actualList.Count}");
            for (var i = 0; i < expectedList.Count; i++)
            {
                AssertEqual(expectedList[i], actualList[i], $"{path}[{i}]");
            }

            return;
        }

        foreach (var property in Fields(type))
        {
            AssertEqual(property.GetValue(expected), property.GetValue(actual), $"{path}.{property.Name}");
        }
    }

    /// <summary>The names of the fields left null anywhere in <paramref name="data"/>, so a fixture can show it holds every field.</summary>
    public static List<string> NullFields(object data, string path = "level")
    {
        var missing = new List<string>();
        var type = data.GetType();
        if (type.IsValueType || type == typeof(string))
        {
            return missing;
        }

        if (data is IList list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                // A null entry is passed over; what gets reported is a null property.
                if (list[i] is { } item)
                {
                    missing.AddRange(NullFields(item, $"{path}[{i}]"));
                }
            }

            return missing;
        }

        foreach (var property in Fields(type))
        {
            if (property.GetValue(data) is { } value)
            {
                missing.AddRange(NullFields(value, $"{path}.{property.Name}"));
            }
            else
            {
                missing.Add($"{path}.{property.Name}");
            }
        }

        return missing;
    }

    /// <summary>
    /// Keeps properties that can be both read and set, init ones included, and so leaves out
    /// computed ones. Indexers are dropped because GetValue cannot read them without an index.
    /// </summary>
    private static IEnumerable<PropertyInfo> Fields(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0);
}
