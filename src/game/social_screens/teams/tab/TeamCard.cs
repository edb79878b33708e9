using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>The badge, name and member count by which a team is shown.</summary>
public sealed record TeamCard(Image Badge, Label Name, Label? MemberCount = null)
{
    /// <summary>Blank without a team.</summary>
    public void Show(GuildInfoAdvance? team, int? maxMember = null)
    {
        Badge.Sprite = team?.Badge ?? Art.Shield;
        Name.Text = team?.name ?? "";
        MemberCount?.Text = team?.MemberCountText(maxMember ?? DataSocialController.instance.GetMaxMember()) ?? "";
    }
}
