/*
 * Extends the common row for teams: once RankRow has stored the data and filled the shared parts,
 * updateUI reads it back through Data to set the badge and the member count.
 */
namespace SocialServices.Demo.Advance;

/// <summary>A team's row, with its badge and the count of its members.</summary>
public sealed class ItemTeamLB(RankRowParts parts, Image imgBadge, Label txtCountMember) : RankRow(parts)
{
    public ItemTeamLBData? Data => Shown as ItemTeamLBData;

    /// <summary>
    /// The owner of a team's row is the team itself, so the row's uid serves as the team id.
    /// </summary>
    protected override string TeamId => Data?.uid ?? "";

    public override void updateUI(object? data)
    {
        base.updateUI(data);
        if (Data is { } team)
        {
            // A badge id without a sprite falls back to badge 0.
            imgBadge.Sprite = SocialTextureManager.GetBadge(team.badgeId) ?? SocialTextureManager.GetBadge(0);
            txtCountMember.Text = $"{team.countMember}/{DataSocialController.instance.GetMaxMember()}";
        }
    }

    public override void SetColorText(bool isMe)
    {
        base.SetColorText(isMe);
        Recolour(txtCountMember, isMe);
    }

    /// <summary>What a team's row shows.</summary>
    public sealed record ItemTeamLBData : RankData
    {
        public ItemTeamLBData(FieldMap rank, int place, bool isMe)
            : base(rank, place, isMe) => (badgeId, countMember) = (rank.WholeOf(RankFields.Badge), rank.WholeOf(RankFields.MemberCount));

        public int badgeId { get; }

        public int countMember { get; }
    }
}
