/*
 * Takes a claim through check, delete and grant. OnClickUse turns it down without internet or
 * without room for lives; otherwise it raises the loading panel and calls the base method, which
 * comes back to DeleteMail here. The server's answer lowers the panel and, on success, leads to
 * Grant. Lives reach the store only when their animation lands, so _livesInFlight carries them
 * from Grant to the next claim's check.
 */
using OrvaneLibs;
using Pebblix.Economy;
using Pebblix.Screens;
using Pebblix.Services;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The mailbox as a popup of the home screen. It grants a gift once the server has deleted its mail.</summary>
public sealed class MailPopupPebblix(
    MailView.Parts parts, GamePopup _gamePopup, AddCoinsAnimation _addCoinsAnimation, AddHeartAnimation _addLivesAnimation)
    : MailView(parts)
{
    /// <summary>Claimed lives that have not landed yet. Without counting them, a quick second claim would be lost to the cap.</summary>
    private int _livesInFlight;

    private static SaveGameManager Store => SaveGameManager.Ins;

    public static string ConvertNameGift(string gift) => gift == GiftMail.Heart ? "life" : gift;

    public void ShowPopup() => _gamePopup.Open();

    public override void Close() => _gamePopup.Close();

    public override void OnClickUse(ItemMail row)
    {
        // A mail without a gift passes the check for lives, so it can still be deleted, and
        // nothing is granted for it.
        var gift = row.Data?.MailMessageAdvance.Gift;
        if (!SocialLoginButtonManager.HasInternet())
        {
            NoticePopup.Say(Config.NOTICE_NEED_INTERNET);
        }
        else if (gift is { nameGift: not GiftMail.Coin } && Store.GetHeart() + _livesInFlight >= SaveGameManager.MaximumHeart)
        {
            NoticePopup.Say("Your lives are full");
        }
        else
        {
            // First, since a failure may be answered at once.
            RestorePanel.instance.Show("Loading");
            base.OnClickUse(row);
        }
    }

    public override void DeleteMail(ItemMail row)
    {
        // Read before the request, because the list may have been rebuilt from a new snapshot by
        // the time the answer comes.
        var (gift, origin) = (row.Data?.MailMessageAdvance.Gift, (row as UIItemMail)?.Icon.Position ?? default);
        Delete(row, deleted =>
        {
            RestorePanel.instance.InstantHide();
            if (deleted && gift is not null)
            {
                Grant(gift, origin);
            }
        });
    }

    public override void OpenTeamChat() => TurnToTeam(HomeUIManager.I.OpenGuild);

    public override void OpenChatView() => TurnToTeam(SocialGuildManager.instance.SetDefaultViewChat);

    protected override (string Title, string Detail) Describe(MailMessageAdvance mail) =>
        (mail.name, mail.Gift is { } gift ? $"Sent you a {ConvertNameGift(gift.nameGift)}!" : "");

    private void TurnToTeam(Action open)
    {
        Close();
        BottomManager.I.GoToTeamView();
        Tween.Delay(JoinATeamPopup.TurnSeconds, open);
    }

    private void Grant(GiftMail gift, Vector2 origin)
    {
        var (total, level) = (gift.countGift, Store._userData.currentLevel);
        if (gift.nameGift == GiftMail.Coin)
        {
            _addCoinsAnimation.play(() => IAPGameManager.instance.updateAllUICoin(total), total, Vector2.Zero);
            BoosterTrackingHelper.TrackClaim(EventTracking.ItemIDSource.CoinBank, EventTracking.ItemType.Coin, total, level);
            return;
        }

        // Counted before the animation starts: one life below the maximum, a claim of 1 brings the
        // sum in OnClickUse to the maximum, so another claim for lives is refused until this one
        // lands.
        _livesInFlight += total;
        _addLivesAnimation.play(Landed, total, origin);
        HeartTrackingHelper.TrackClaim(EventTracking.ItemIDSource.HeartBank, total, level);

        void Landed()
        {
            _livesInFlight -= total;
            Store.IncreaseHeart(total);
        }
    }
}
