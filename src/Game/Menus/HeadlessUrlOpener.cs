using Engine.Services;

namespace Game.Menus;

/// <summary>
/// The headless runs' opener: notes the request (the automation report lists it) and logs it, and opens
/// nothing, so a scripted or test run never starts a browser.
/// </summary>
public sealed class HeadlessUrlOpener(Log log, UrlRequests requests) : IUrlOpener
{
    public void Open(string url)
    {
        if (!StoreLinks.IsStorePage(url))
        {
            log.Warning($"Refused to open {url}: only the game's store pages are opened.");
            return;
        }

        requests.Add(url);
        log.Info($"Headless run: {url} would open in the desktop's browser.");
    }
}
