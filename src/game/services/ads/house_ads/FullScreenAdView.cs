using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>A full-screen ad: a tip played on a small board, the next for a tap, and the time that is left.</summary>
internal sealed class FullScreenAdView(Node card, Button cardButton, Button close, Label status, Image progress, Func<Node> nextTip)
    : Component, IFullScreenAdView
{
    public event Action? Clicked;

    public event Action? CloseRequested;

    public bool PaysReward { get; init; }

    public void ShowProgress(float secondsPlayed, float secondsInAll)
    {
        var left = (int)MathF.Ceiling(secondsInAll - secondsPlayed);
        progress.FillAmount = secondsPlayed / secondsInAll;
        status.Text = !PaysReward ? $"Back to the game in {left}" : left > 0 ? $"Reward in {left}" : "Reward earned! Close to collect.";
    }

    protected override void OnCreate()
    {
        ShowNextTip();
        cardButton.Clicked += ShowNextTip;
        cardButton.Clicked += () => Clicked?.Invoke();
        close.Clicked += () => CloseRequested?.Invoke();
    }

    private void ShowNextTip()
    {
        card.DestroyChildren();
        card.With(nextTip());
    }
}
