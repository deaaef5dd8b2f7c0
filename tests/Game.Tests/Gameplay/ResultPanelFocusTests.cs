using Engine.Input;
using Engine.UI;

namespace Game.Tests.Gameplay;

/// <summary>Where the keys' focus is when a level ends.</summary>
public sealed class ResultPanelFocusTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true, "Next", "DoubleReward")]
    [InlineData(false, "Restart", "Restart")]     // the skip above it is switched off (no video ready): up finds nothing
    public void The_result_panels_start_on_their_main_button_and_up_skips_a_switched_off_one(bool win, string main, string up)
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
        if (!win)
        {
            _run.Runtime.FindObject("SkipLevel")!.GetComponent<Button>()!.Interactable = false;
        }

        _run.Key(Key.Up);
        Assert.Equal(up, _run.Runtime.Ui.Focus.Current?.Name);
    }
}
