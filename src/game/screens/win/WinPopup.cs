/*
 * Shows the stars a level earned and, once claimed, flies them one by one into the piggy bank
 * before going home. Both ways to claim end in FlyStars: the plain one by way of
 * LogicAdsManager.showInterCompleteLevel, the video one through claimX2, which doubles the stars
 * first. _claimStarted lets one claim through per activation, and OnEnable resets it.
 */
using EventTracking;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.Services;

namespace Pebblix.Screens;

/// <summary>The older win popup, whose stars fly into the piggy bank. The board does not open it.</summary>
public sealed class WinPopup(PopupFrame frame, WinPopup.Widgets parts, GameUIManager _gameUIManager) : GamePopup(frame)
{
    private const float SecondsBetweenStars = 0.1f;
    private const float GrowSeconds = 0.4f;
    private const float FlightSeconds = 0.8f;

    private static readonly Vector2 Detour = new(-1.5f, 1.5f);

    /// <summary>The stars that the level earned (starEanred), doubled when a video doubles them.</summary>
    private int _starsEarned;
    /// <summary>A claim has begun (isClick); further claims are ignored.</summary>
    private bool _claimStarted;

    private static SaveGameManager.UserData Player => SaveGameManager.Ins._userData;

    /// <summary>
    /// The type argument is ignored; the popup opens as TypePopup.Only.
    /// </summary>
    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        Log.Info("aaaaaa");
        ShowStars(_starsEarned = LevelInPlay.Stars);
        ShowSavings();
        base.Open(animated, TypePopup.Only);
    }

    public void onClickClaim()
    {
        if (!_claimStarted)
        {
            _claimStarted = true;
            LogicAdsManager.showInterCompleteLevel(LevelInPlay.Number - 1, FlyStars);
        }
    }

    /// <summary>
    /// The claim is not marked as started here but in claimX2, so a video that yields no reward
    /// leaves both buttons usable.
    /// </summary>
    public void onClickClaimX2()
    {
        if (!_claimStarted && parts.VideoButton.isActive)
        {
            LogicAdsManager.showRewardGetXClaim(
                claimX2, null, "Play: Claim coin to piggy bank", (int)ItemIDSinkSkipTicket.Claim_Coin_To_Piggy_Bank_When_Win);
        }
    }

    public void claimX2()
    {
        // Checked again because a plain claim may have begun since the video was requested.
        if (_claimStarted)
        {
            return;
        }

        _claimStarted = true;
        // The field itself is doubled, so FlyStars posts and flies the doubled number: 7 stars
        // become 14.
        ShowStars(_starsEarned *= 2);
        SoundMusicManager.playVibrateLow();
        parts.Stars.Node.Pulse(1.2f, 0.1f);
        Settlement.After(0.3f, FlyStars);
    }

    public void PunchPiggy() => parts.Piggy.Pulse(1.3f, 0.2f);

    protected override void OnEnable()
    {
        _claimStarted = false;
        SaveGameManager.Ins.IncreaseHeart(1);
    }

    protected override void OnFrame() => LogicAdsManager.checkAdsAvailableAndSetStatusButton(parts.VideoButton);

    private void ShowStars(int count) => parts.Stars.Text = $"{count}";

    private void ShowSavings() => parts.Savings.FillAmount = Player.piggyCoin / Constant.m_MaxCoinPiggy;

    /// <summary>
    /// The whole score is posted before the first star leaves. With 3 stars, the delays are 0, 0.1
    /// and 0.2 s, the last lands at 1.4 s, and the popup leaves at 1.5 s. With none, it leaves
    /// after 1.2 s.
    /// </summary>
    private void FlyStars()
    {
        WinScore.Post(_starsEarned);
        for (var i = 0; i < _starsEarned; i++)
        {
            FlyStar(i * SecondsBetweenStars, starsLeft: _starsEarned - i - 1);
        }

        Tween.Delay(_starsEarned * SecondsBetweenStars + GrowSeconds + FlightSeconds, () =>
        {
            LevelInPlay.Bonus?.CallMiniGame_ExitGame();
            _gameUIManager.BackToHome();
            Close();
            PebblixManager.Ins.RemovePatical();
        });
    }

    private void FlyStar(float delay, int starsLeft)
    {
        var start = parts.StarParent.Position;
        var star = FlyingPieces.Spawn(FlyingPieces.Star, parts.StarParent, start, scale: 0);
        // One settlement per star, opened before its delay begins and settled when it lands.
        var coin = Settlement.Open(() => Player.addPiggyCoin(1));
        Tween.Sequence(star)
            .AppendInterval(delay)
            .Append(star.ScaleTo(0.8f, GrowSeconds))
            .AppendCallback(() => ShowStars(starsLeft))
            .Append(star.MoveAlong([start + Detour, parts.Piggy.Position], FlightSeconds).SetEase(Ease.OutSine))
            .OnComplete(() =>
            {
                GPoolManager.Ins.Despawn(star);
                parts.Piggy.Pulse(1.1f, 0.1f);
                coin.Settle();
                // Comes after Settle so that the bar is drawn from the balance the coin leaves
                // behind.
                ShowSavings();
            });
    }

    /// <summary>The objects that the popup drives.</summary>
    public sealed record Widgets(Label Stars, Node StarParent, Node Piggy, Image Savings, StatusButton VideoButton);
}
