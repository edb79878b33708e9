using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The single-page leaderboard with the player's own level picked out.</summary>
public sealed class SocialLeaderboardLayerPebblix(LeaderboardParts parts, RankList list) : SocialLeaderboardLayer(parts, list)
{
    protected override void UpdateItemInfo(RankRow row)
    {
        var caption = row.Parts.ScoreCaption;
        caption.Style = caption.Style with { Color = row.Shown is { isMe: true } ? Palette.Ink : Palette.FadedInk };
    }
}
