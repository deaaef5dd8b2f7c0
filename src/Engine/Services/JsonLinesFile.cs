using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// Appends one JSON object per line to a file. A file that cannot be written is reported once to the log;
/// the caller keeps its events in memory either way, so analytics never stops play. At its size limit the
/// file is rotated, keeping one old copy.
/// </summary>
internal sealed class JsonLinesFile
{
    private readonly string _path;
    private readonly Log? _log;
    private readonly MemoryStream _buffer = new();
    private readonly long _maxBytes;
    private bool _failed;

    public JsonLinesFile(string path, Log? log, long maxBytes = FileRotation.DefaultMaxBytes)
    {
        _path = path;
        _log = log;
        _maxBytes = maxBytes;
    }

    public void Append(Action<Utf8JsonWriter> writeObject)
    {
        if (_failed)
        {
            return;
        }

        _buffer.SetLength(0);
        using (var writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writeObject(writer);
            writer.WriteEndObject();
        }

        _buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            if (Storage.BoundedFile.IsSpecial(_path))
            {
                // Opening a pipe for writing waits for a reader that may never come.
                throw new IOException("it is not a regular file");
            }

            FileRotation.RotateIfFull(_path, _maxBytes);
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _buffer.Position = 0;
            _buffer.CopyTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _log?.Warning($"The analytics file {_path} could not be written ({e.Message}); events are kept in memory only.");
        }
    }
}
