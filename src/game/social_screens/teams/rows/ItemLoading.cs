namespace SocialServices.Demo.Advance;

/// <summary>The row at the end of a list while more is loading.</summary>
public sealed class ItemLoading(Node loading) : UIListViewItemCustom
{
    private const float DegreesPerSecond = -180;

    protected override void OnFrame() => loading.Rotation = (loading.Rotation + DegreesPerSecond * Time.Delta) % 360;
}
