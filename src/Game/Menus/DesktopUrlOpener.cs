using System.Diagnostics;
using Engine.Services;

namespace Game.Menus;

/// <summary>Hands web addresses to the desktop's URL handler; a failure is logged and play goes on.</summary>
public sealed class DesktopUrlOpener(Log log) : IUrlOpener
{
    public void Open(string url)
    {
        try
        {
            var command = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            using var process = Process.Start(new ProcessStartInfo(command) { ArgumentList = { url }, UseShellExecute = false });
        }
        catch (Exception e)
        {
            log.Info($"The store page {url} could not be opened ({e.Message}).");
        }
    }
}
