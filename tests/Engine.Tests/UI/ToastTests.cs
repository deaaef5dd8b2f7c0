/*
 * Checks that toasts queued together show one after another, then none, even with game time
 * stopped.
 */
namespace Engine.Tests.UI;

public class ToastTests
{
    [Fact]
    public void Toasts_queue_and_run_on_real_time_while_the_game_is_paused()
    {
        using var ui = new UiFixture();
        ui.Runtime.Clock.TimeScale = 0f;
        ui.Runtime.Toasts.Show("Video ad not available at this time");
        ui.Runtime.Toasts.Show("Coins added");

        var shown = new List<string?>();
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            ui.Frame();
            // Only changes are recorded, so 300 frames shrink to the sequence of toasts, with null
            // once the queue is empty.
            if (shown.Count == 0 || shown[^1] != ui.Runtime.Toasts.Current)
            {
                shown.Add(ui.Runtime.Toasts.Current);
            }
        }

        Assert.Equal(["Video ad not available at this time", "Coins added", null], shown);
    }
}
