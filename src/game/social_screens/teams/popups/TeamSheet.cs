namespace SocialServices.Demo.Advance;

/// <summary>The objects on which a popup describes a team.</summary>
/// <param name="Title">The block with the badge and the name.</param>
public sealed record TeamSheet(
    Node Title,
    TeamCard Card,
    Label Description,
    Label Score,
    Label RequiredLevel,
    Label WeeklyHelps,
    UIListView Members,
    ScrollView Scroll)
{
    private const float FirstSlideSeconds = 0.3f;
    private const float SecondsPerRow = 0.08f;

    public void SlideIn(AnimationUIListView animation)
    {
        animation.Clear();
        animation.AddToListItem(Title);
        animation.AddToListItem(Members.ListUIItems.Select(row => row.Node.Children[0]));
        animation.Play(FirstSlideSeconds, SecondsPerRow);
    }
}
