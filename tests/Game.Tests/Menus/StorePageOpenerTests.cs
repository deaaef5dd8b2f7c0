/*
 * Checks that opening a store page starts the system opener with the bare address, and that other
 * addresses start nothing. The tests build the openers by hand with a fake start function, so no
 * process runs; the fake fills _started, while the openers fill _requests. The last test goes the
 * whole way instead: a scripted headless run presses the menu's buttons and its report must list
 * the addresses.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Game.Menus;
using ParkingGame;

namespace Game.Tests.Menus;

/// <summary>"MORE GAMES" and "RATE US": the desktop opener gets the fixed address, a headless run only reports it.</summary>
public sealed class StorePageOpenerTests : IDisposable
{
    private readonly Runtime _runtime = new(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false });
    private readonly UrlRequests _requests = new();
    private readonly List<ProcessStartInfo> _started = [];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_desktop_opener_starts_the_system_opener_with_the_address_as_its_only_argument_and_no_shell()
    {
        var opener = new DesktopUrlOpener(_runtime.Log, _requests, Record);

        opener.Open(StoreLinks.DeveloperPage);
        opener.Open(StoreLinks.DetailsPage);

        Assert.Equal(2, _started.Count);
        // Arguments must be empty because the address travels in ArgumentList, where it stays one
        // argument whatever characters it holds. With UseShellExecute false, no shell gets to
        // interpret it.
        Assert.All(_started, s => Assert.Equal((DesktopUrlOpener.OpenerCommand, false, ""), (s.FileName, s.UseShellExecute, s.Arguments)));
        Assert.Equal([[StoreLinks.DeveloperPage], [StoreLinks.DetailsPage]], _started.Select(s => s.ArgumentList.ToArray()));
        Assert.Equal([StoreLinks.DeveloperPage, StoreLinks.DetailsPage], _requests.Requested);
    }

    [Theory]
    [InlineData("https://example.invalid/")]
    [InlineData("https://apps.tightspot.games/details?id=games.tightspot.parking; rm -rf ~")]
    [InlineData("")]
    public void An_address_that_is_not_a_store_page_is_refused(string url)
    {
        // Both openers share _requests, so one empty list shows that neither of them recorded the
        // address as requested.
        new DesktopUrlOpener(_runtime.Log, _requests, Record).Open(url);
        new HeadlessUrlOpener(_runtime.Log, _requests).Open(url);

        Assert.Empty(_started);
        Assert.Empty(_requests.Requested);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_play_goes_on()
    {
        // Process.Start throws Win32Exception when the program cannot be started, so the fake
        // throws the same type; Open must turn it into a log line and return.
        var opener = new DesktopUrlOpener(_runtime.Log, _requests, _ => throw new Win32Exception(2, "No such file or directory"));

        opener.Open(StoreLinks.DetailsPage);

        Assert.Contains(_runtime.Log.Lines, l => l.Contains("could not be opened (No such file or directory)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_run_reports_the_pages_the_menu_asked_for_and_opens_nothing()
    {
        var report = Launcher.RunHeadless(ScriptParser.Parse("""{"steps": [{"press": "More"}, {"press": "Rate_Us"}]}"""), scene: "Menu");

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.Equal([StoreLinks.DeveloperPage, StoreLinks.DetailsPage], report.UrlRequests);
        Assert.DoesNotContain(report.Log, l => l.Contains("No URL handler", StringComparison.Ordinal));
        using var written = new MemoryStream();
        report.WriteTo(written);
        // The JSON written to the stream is checked as well as the object in memory. Line endings
        // are normalised first because the expected text spans a line break written as \n.
        Assert.Contains($"\"urlRequests\": [\n    \"{StoreLinks.DeveloperPage}\"", System.Text.Encoding.UTF8.GetString(written.ToArray()).ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    private IDisposable? Record(ProcessStartInfo start)
    {
        _started.Add(start);
        return null;
    }
}
