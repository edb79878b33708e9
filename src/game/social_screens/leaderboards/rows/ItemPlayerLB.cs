/*
 * Extends the common row with a second line: RankRow stores the data and fills the shared parts,
 * then RefreshUI reads that data back through Data to show the team's name.
 */
namespace SocialServices.Demo.Advance;

/// <summary>A player's row, with the name of their team under their own.</summary>
public sealed class ItemPlayerLB(RankRowParts parts, Label txtNameGuild) : RankRow(parts)
{
    public ItemPlayerLBData? Data => Shown as ItemPlayerLBData;

    protected override string TeamId => Data?.guildId ?? "";

    public override void updateUI(object? data)
    {
        // Must come first, since Data reads the Shown that this call sets; data of another type
        // clears the team's name.
        base.updateUI(data);
        RefreshUI();
    }

    public void RefreshUI()
    {
        txtNameGuild.Text = Data?.guildName ?? "";
        // A player without a team has an empty text, and the label is hidden.
        txtNameGuild.Node.SetActive(txtNameGuild.Text != "");
    }

    public override void SetColorText(bool isMe)
    {
        base.SetColorText(isMe);
        Recolour(txtNameGuild, isMe);
    }

    /// <summary>What a player's row shows.</summary>
    public sealed record ItemPlayerLBData : RankData
    {
        public ItemPlayerLBData(FieldMap rank, int place, bool isMe)
            : base(rank, place, isMe) => (guildId, guildName) = (rank.TextOf(RankFields.TeamId), rank.TextOf(RankFields.TeamName));

        public string guildId { get; init; }

        public string guildName { get; init; }
    }
}
