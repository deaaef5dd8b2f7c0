namespace Engine.Services;

/// <summary>
/// Every web address the game asked to have opened outside it, in order, whether or not a browser was
/// started (a headless run never starts one). The automation report lists them.
/// </summary>
public sealed class UrlRequests
{
    private readonly List<string> _requested = [];

    public IReadOnlyList<string> Requested => _requested;

    public void Add(string url) => _requested.Add(url);
}
