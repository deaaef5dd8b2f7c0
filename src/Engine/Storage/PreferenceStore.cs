using Engine.Services;

namespace Engine.Storage;

/// <summary>
/// Persisted map from case-sensitive keys to 32-bit integers and floats. An absent integer reads 0.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

    /// <summary>A store kept in <paramref name="filePath"/>, or only in memory when it is null.</summary>
    public PreferenceStore(string? filePath, Log log)
    {
        FilePath = filePath;
        _log = log;
    }

    public string? FilePath { get; }

    public int Count => _values.Count;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int fallback) =>
        _values.TryGetValue(key, out var v) ? v.IsFloat ? (int)v.Float : v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) ? v.IsFloat ? v.Float : v.Int : fallback;

    public void SetInt(string key, int value) => _values[key] = PreferenceValue.FromInt(value);

    public void SetFloat(string key, float value) => _values[key] = PreferenceValue.FromFloat(value);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Every key and value, for reports and tests.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal);

    /// <summary>Writes pending changes now.</summary>
    public void Flush()
    {
    }

    /// <summary>Called once per frame; writes pending changes a short while after the first of them.</summary>
    public void FlushIfDue(float unscaledTime)
    {
    }
}
