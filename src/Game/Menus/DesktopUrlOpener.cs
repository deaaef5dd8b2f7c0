using System.Diagnostics;
using Engine.Services;

namespace Game.Menus;

/// <summary>
/// Hands the store pages to the desktop's own opener (xdg-open, open or explorer), started directly with
/// the address as its one argument, never through a shell. Only the fixed addresses of
/// <see cref="StoreLinks"/> are opened; a failure is logged and play goes on.
/// </summary>
public sealed class DesktopUrlOpener(Log log, UrlRequests requests, Func<ProcessStartInfo, IDisposable?>? start = null) : IUrlOpener
{
    private readonly Func<ProcessStartInfo, IDisposable?> _start = start ?? Process.Start;

    /// <summary>The program that opens a web address in the desktop's browser on this system.</summary>
    public static string OpenerCommand => OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string url)
    {
        if (!StoreLinks.IsStorePage(url))
        {
            log.Warning($"Refused to open {url}: only the game's store pages are opened.");
            return;
        }

        requests.Add(url);
        try
        {
            // The handle is not needed: the opener hands the page to the browser and exits by itself.
            using var process = _start(new ProcessStartInfo(OpenerCommand) { ArgumentList = { url }, UseShellExecute = false });
            log.Info($"Opening {url} in the desktop's browser.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Warning($"The store page {url} could not be opened ({e.Message}).");
        }
    }
}
