using Pebblix.UiKit;

namespace Pebblix.Weekly;

/// <summary>The badge of the weekly objects collected in this level.</summary>
public sealed class WeeklyChallengeCollectResult : Component
{
    public static Node Build(out WeeklyChallengeCollectResult badge) =>
        Ui.Icon(Art.WeeklyObject(0), 180).Add(new WeeklyChallengeCollectResult(), out badge);

    public void OnShow() => Node.SetActive(true);

    public void OnHide() => Node.SetActive(false);
}
