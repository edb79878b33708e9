/*
 * Supplies what is particular to the star chest within the shared single-chest popup: the reward
 * drawn for the player's level, the tracking names and the emptying of the chest. UseUp clears the
 * stored star count, while hideReward brings the visible bar down to match.
 */
using EventTracking;
using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>The full star chest. It starts again from nothing once its rewards are claimed.</summary>
public sealed class StarChestRewardPopup(PopupFrame frame, SingleChestPopup.Parts parts, LoadingBarHandler starBar)
    : SingleChestPopup(frame, parts, parts.Controls.Claim.Video)
{
    private const float BarResetDelay = 0.2f;

    protected override ItemIDSource Source => ItemIDSource.ChestStar;

    protected override (string, ItemIDSinkSkipTicket) DoublingVideo =>
        ("Home: X2 Claim Reward for Star Chest", ItemIDSinkSkipTicket.Start_Chest_Reward_Claim_Video);

    protected override DataReward randomLogicGift() => ChestDraws.StarChest(SaveGameManager.Ins._userData.currentLevel);

    protected override void UseUp()
    {
        LogicTrackingManager.TrackStarChestOpen();
        StarChestManager.Ins.ResetStarChestAmount();
    }

    protected override void hideReward()
    {
        base.hideReward();
        // The bar keeps its own fill, so resetting the stored count does not move it; it runs back
        // 0.2 seconds after the reward is hidden, to the text 0/100.
        Tween.Delay(BarResetDelay, () => starBar.BackToZeroAnim($"0/{StarChestManager.Ins.targetStarChestAmount}"));
    }
}
