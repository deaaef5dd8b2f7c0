using System.Text.Json;
using Engine.Services;

namespace Engine.Storage;

/// <summary>
/// Persisted map from case-sensitive keys to 32-bit integers and floats. An absent integer reads 0.
/// </summary>
/// <remarks>
/// Changes are written to one JSON file a quarter of a second after the first of them (see
/// <see cref="FlushIfDue"/>) and on <see cref="Flush"/>. Each write goes through <see cref="AtomicFile"/>, so a
/// crash at any moment leaves either the old or the new file whole, and a symbolic link stays a link. A file that cannot be read is moved aside and the store starts empty.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>Unscaled seconds between the first unsaved change and the write that saves it.</summary>
    public const float FlushDelay = 0.25f;

    /// <summary>After a failed write, wait this long before trying again so a full disk does not flood the log.</summary>
    private const float RetryDelay = 5f;

    /// <summary>Far above any real store; a larger file is taken for damaged rather than read into memory.</summary>
    public const int MaxFileBytes = 4 << 20;

    private const string TempMarker = AtomicFile.TempMarker;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;
    private float _dueAt = float.NaN;
    private bool _lastWriteFailed;
    private bool _retryPending;

    /// <summary>A store kept in <paramref name="filePath"/>, or only in memory when it is null. Loads the file at once.</summary>
    public PreferenceStore(string? filePath, Log log)
    {
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        _log = log;
        if (FilePath is not null)
        {
            RemoveLeftoverTempFiles(FilePath);
            Load(FilePath);
        }
    }

    public string? FilePath { get; }

    public int Count => _values.Count;

    /// <summary>True while a change has not been written yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int fallback) =>
        _values.TryGetValue(key, out var v) ? v.IsFloat ? (int)v.Float : v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) ? v.IsFloat ? v.Float : v.Int : fallback;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    /// <summary>Stores a float; not-a-number and the infinities are refused (logged, the old value kept), as no reader can use them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"The preference '{key}' was not set to {value}: only finite numbers are stored.");
            return;
        }

        Set(key, PreferenceValue.FromFloat(value));
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored value as it is, so a reader can tell an integer from a float and an absent key from a 0.</summary>
    public bool TryGet(string key, out PreferenceValue value) => _values.TryGetValue(key, out value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            MarkDirty();
        }
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
        {
            return;
        }

        _values.Clear();
        MarkDirty();
    }

    /// <summary>Every key and value, for reports and tests.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal);

    /// <summary>Writes pending changes now. Failures are logged; the changes stay pending.</summary>
    public void Flush()
    {
        if (!_dirty)
        {
            return;
        }

        if (FilePath is null)
        {
            _dirty = false;
            _dueAt = float.NaN;
            return;
        }

        try
        {
            WriteAtomically(FilePath);
            _dirty = false;
            _dueAt = float.NaN;
            if (_lastWriteFailed)
            {
                _lastWriteFailed = false;
                _log.Info($"The preference file {FilePath} was written again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed)
            {
                _log.Warning($"The preference file {FilePath} could not be written ({e.Message}); the game goes on and will try again.");
            }

            _lastWriteFailed = true;
            _dueAt = float.NaN;
            _retryPending = true;
        }
    }

    /// <summary>
    /// Called at the end of every frame with the unscaled clock; writes pending changes once
    /// <see cref="FlushDelay"/> has passed since the first frame that ended with them unsaved.
    /// </summary>
    public void FlushIfDue(float unscaledTime)
    {
        if (!_dirty)
        {
            return;
        }

        if (float.IsNaN(_dueAt))
        {
            _dueAt = unscaledTime + (_retryPending ? RetryDelay : FlushDelay);
            _retryPending = false;
            return;
        }

        if (unscaledTime >= _dueAt)
        {
            Flush();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        MarkDirty();
    }

    private void MarkDirty() => _dirty = true;

    private void WriteAtomically(string path)
    {
        var file = new PreferenceFile { Ints = new(StringComparer.Ordinal), Floats = new(StringComparer.Ordinal) };
        foreach (var (key, value) in _values)
        {
            if (value.IsFloat)
            {
                file.Floats[key] = value.Float;
            }
            else
            {
                file.Ints[key] = value.Int;
            }
        }

        AtomicFile.Write(path, stream => JsonSerializer.Serialize(stream, file, PreferenceFileContext.Default.PreferenceFile));
    }

    private void Load(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        string? fault;
        try
        {
            var bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
            fault = TryRead(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }

        if (fault is null)
        {
            return;
        }

        _values.Clear();
        var aside = MoveAside(path);
        _log.Warning(aside is null
            ? $"The preference file {path} is damaged ({fault}) and could not be moved aside; the preferences start empty and the next save replaces it."
            : $"The preference file {path} is damaged ({fault}); it was moved to {aside} and the preferences start empty.");
    }

    /// <summary>Fills the store from the file's bytes; returns what is wrong with them, or null.</summary>
    private string? TryRead(byte[] bytes)
    {
        PreferenceFile? file;
        try
        {
            file = JsonSerializer.Deserialize(bytes, PreferenceFileContext.Default.PreferenceFile);
        }
        catch (JsonException e)
        {
            return e.Message;
        }

        if (file is null)
        {
            return "it holds no preferences object";
        }

        if (file.Ints is not null)
        {
            foreach (var (key, value) in file.Ints)
            {
                _values[key] = PreferenceValue.FromInt(value);
            }
        }

        if (file.Floats is not null)
        {
            foreach (var (key, value) in file.Floats)
            {
                if (_values.ContainsKey(key))
                {
                    return $"the key '{key}' is stored both as an integer and as a float";
                }

                if (!float.IsFinite(value))
                {
                    // One damaged value is no reason to throw away the player's progress with the rest.
                    _log.Warning($"The preference file {FilePath} holds {value} for '{key}', which is not a usable number; the key is left out and its default used.");
                    _dirty = true;
                    continue;
                }

                _values[key] = PreferenceValue.FromFloat(value);
            }
        }

        return null;
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A write interrupted by a crash leaves its temporary file behind; the real file is still whole.
    private static void RemoveLeftoverTempFiles(string linkOrPath)
    {
        var path = AtomicFile.FinalTarget(linkOrPath);
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + TempMarker + "*"))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only tidiness is lost.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to clean up.
        }
    }
}
