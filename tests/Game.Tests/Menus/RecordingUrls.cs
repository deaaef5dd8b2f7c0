/*
 * Keeps requested addresses in call order instead of opening a browser.
 */
using Game.Menus;

namespace Game.Tests.Menus;

internal sealed class RecordingUrls : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
