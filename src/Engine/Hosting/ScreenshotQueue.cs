using Engine.Backend;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>
/// Screenshots asked for (by F12 or a script) wait here until the host loop has drawn a frame; then each is
/// written by the drawing and its outcome is logged and kept for <see cref="TryTakeResult"/>.
/// </summary>
internal sealed class ScreenshotQueue(Log log) : IScreenCapture
{
    private readonly Queue<string> _requests = new();
    private readonly Queue<(string Path, string? Error)> _results = new();

    public void RequestScreenshot(string path) => _requests.Enqueue(path);

    public bool TryTakeResult(out string path, out string? error)
    {
        if (_results.TryDequeue(out var result))
        {
            (path, error) = result;
            return true;
        }

        (path, error) = ("", null);
        return false;
    }

    /// <summary>Writes every waiting request from what <paramref name="drawing"/> has drawn so far this frame.</summary>
    public void SaveRequested(IHostDrawing drawing)
    {
        while (_requests.TryDequeue(out var path))
        {
            string? error = null;
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                if (!drawing.TryWriteScreen(path))
                {
                    error = "the image could not be written";
                }
            }
            catch (IOException e)
            {
                error = e.Message;
            }
            catch (UnauthorizedAccessException e)
            {
                error = e.Message;
            }

            _results.Enqueue((path, error));
            log.Write(error is null ? LogLevel.Info : LogLevel.Warning,
                error is null ? $"Screenshot saved to {path}" : $"Screenshot {path} failed: {error}");
        }
    }
}
