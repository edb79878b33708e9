namespace Pebblix.Economy;

/// <summary>Shows on a video button how many views are left today or, once none is, the time until the day ends.</summary>
public sealed class VideoAllowanceView(Label caption, Node videoImage, Node countBadge, Label count)
{
    private const int MostShown = 99;

    public void Show(DailyVideos videos)
    {
        var left = videos.Left;
        videoImage.SetActive(left > 0);
        countBadge.SetActive(left > 0 && videos.Limit <= MostShown);
        count.Text = $"{left}";
        caption.Text = left > 0 ? Config.freeCoin : videos.Countdown;
    }
}
