namespace Game.Tests.Gameplay;

/// <summary>Where the keys' focus is when a level ends.</summary>
public sealed class ResultPanelFocusTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true, "Next")]
    [InlineData(false, "Restart")]
    public void The_result_panels_start_on_their_main_button(bool win, string main)
    {
        _run.Start();
        if (win)
        {
            _run.Controller.GameWin(0.1f);
        }
        else
        {
            _run.Controller.GameFailed(0.1f);
        }

        _run.Seconds(0.5f);

        Assert.True(_run.IsActive(win ? "Winpanel" : "Failedpanel"));
        Assert.Equal(main, _run.Runtime.Ui.Focus.Current?.Name);
    }
}
