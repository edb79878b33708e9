using EventTracking;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>Celebrates a win and pays its stars, multiplied for a video. Activating it gives back the level's life.</summary>
public sealed class WinPopupNoPiggyBank(PopupFrame frame, WinPopupParts parts, GameUIManager m_GameUIManager, Curtain curtain, HomeUIManager home)
    : GamePopup(frame)
{
    private const int PiggyCoinsPerLevel = 50;
    private const float PopSeconds = 0.6f;
    private const float CountSeconds = 0.3f;

    private static readonly float[] FireworkTimes = [0.8f, 1, 1, 1.2f, 1.2f];

    private Sequence? fireworkSeq;
    /// <summary>The stars that the level earned (starEanred), before any multiplier.</summary>
    private int _starsEarned;
    private int lastNumTimes;
    /// <summary>The piggy bank is ready (checkPiggyBank), so its panel plays before the main one.</summary>
    private bool _piggyPanelFirst;

    /// <summary>A claim was accepted, and no other will be.</summary>
    /// <summary>A claim has begun (isClick); further claims are ignored.</summary>
    private bool _claimStarted;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        if (Node.ActiveSelf)
        {
            return;
        }

        _piggyPanelFirst = SaveGameManager.Ins.CheckPiggyBankIsReady();
        (_starsEarned, lastNumTimes) = (LevelInPlay.Stars, 0);
        parts.Stars.Text = parts.MultipliedStars.Text = $"{_starsEarned}";
        parts.PiggyPanel.Node.SetActive(_piggyPanelFirst);
        parts.MainPanel.SetActive(false);
        parts.Rays.Enabled = true;
        moveablePanel?.SetScale(1);
        base.Open(_piggyPanelFirst, TypePopup.Only);
        curtain.Ready();
        if (_piggyPanelFirst)
        {
            parts.PiggyPanel.Show(PiggyCoinsPerLevel, PopMainPanelIn);
        }
        else
        {
            PopMainPanelIn();
        }
    }

    public override void Close(bool animated = true)
    {
        fireworkSeq?.Kill();
        foreach (var firework in parts.Fireworks)
        {
            firework.SetActive(false);
        }

        base.Close(animated);
    }

    /// <summary>Shows the savings that the piggy bank's panel opens with, and has it all painted, and the curtain's mark too.</summary>
    public override void PaintAhead()
    {
        parts.PiggyPanel.ShowSavings();
        base.PaintAhead();
        curtain.Ready();
    }

    public int GetIndicator() => parts.Multiplier.Times;

    /// <summary>The multiplier at an angle of the wheel that stood here before the row.</summary>
    public static int getArrow(float angle) => angle switch
    {
        < 31 => 3,
        < 71 => 2,
        < 111 => 5,
        < 151 => 1,
        _ => 4,
    };

    /// <summary>The older, plainer entrance of the main panel.</summary>
    public void AnimationPanelMain()
    {
        SoundMusicManager.playSoundWinFireWork();
        var panel = parts.MainPanel.Scaled(0.8f);
        panel.SetActive(true);
        Tween.Sequence(panel).Append(panel.ScaleTo(1.05f, 0.2f)).Append(panel.ScaleTo(1, 0.2f));
    }

    /// <summary>Locks nothing until the video has paid, since some failures never call back.</summary>
    public void onClickClaimAds()
    {
        if (_claimStarted || !parts.VideoButton.isActive)
        {
            return;
        }

        parts.VideoButton.disableButton();
        parts.Multiplier.Stop();
        LogicAdsManager.showRewardGetXClaim(
            claim,
            parts.Multiplier.Sweep,
            "Play: claim star after complete level",
            (int)ItemIDSinkSkipTicket.Claim_Star_After_Complete_Level);
    }

    public void onClickNoThanks()
    {
        if (!TryAcceptClaim())
        {
            return;
        }

        var stars = Settlement.Open(() => postLeaderBoard(_starsEarned));
        if (FirebaseRemoteConfigMgr.interstitialEndLevel)
        {
            PayAndLeave();
        }
        else
        {
            LogicAdsManager.showInterCompleteLevel(LevelInPlay.Number - 1, PayAndLeave);
        }

        void PayAndLeave()
        {
            stars.Settle();
            Leave();
            Tween.Delay(0.5f, PebblixManager.Ins.RemovePatical);
        }
    }

    public void claim()
    {
        if (!TryAcceptClaim())
        {
            return;
        }

        var total = GetIndicator() * _starsEarned;
        var stars = Settlement.Open(() => postLeaderBoard(total));
        Tween.Delay(0.3f, () =>
        {
            parts.MultipliedStars.Text = $"{total}";
            parts.CountUp.Play(_starsEarned, total, CountSeconds);
            var text = parts.MultipliedStars.Node;
            Tween.Sequence(this).Append(text.ScaleTo(1.1f, 0.2f)).Append(text.ScaleTo(1, 0.2f)).AppendInterval(0.5f).OnComplete(Leave);
            PebblixManager.Ins.RemovePatical();
            stars.Settle();
            SoundMusicManager.playVibrateLow();
        });
    }

    public static void postLeaderBoard(int stars)
    {
        WinScore.SaveStarPoints(stars);
        StarChestManager.Ins.AddStarToStarChest(stars);
        if (LevelInPlay.Bonus is null)
        {
            AutoShowController.instance.TurnOnLuckyChestAddOneKey();
        }

        WinScore.PushScores();
    }

    protected override void OnEnable()
    {
        LogicAdsManager.OnUpdateRewardedAdStatus += FollowVideos;
        LogicAdsManager.checkAdsAvailableAndSetStatusButton(parts.VideoButton);
        SaveGameManager.Ins.IncreaseHeart(1);
        parts.Multiplier.Sweep();
        _claimStarted = false;
    }

    // After the tweens, so that the number never lags behind the arrow.
    protected override void OnLateFrame()
    {
        if (GetIndicator() != lastNumTimes)
        {
            lastNumTimes = GetIndicator();
            parts.MultipliedStars.Text = $"{lastNumTimes * _starsEarned}";
        }
    }

    protected override void OnDisable()
    {
        LogicAdsManager.OnUpdateRewardedAdStatus -= FollowVideos;
        parts.Multiplier.Stop();
    }

    private void FollowVideos(bool available) => parts.VideoButton.SetEnabled(available && !_claimStarted);

    private bool TryAcceptClaim()
    {
        if (_claimStarted)
        {
            return false;
        }

        _claimStarted = true;
        parts.Multiplier.Stop();
        return true;
    }

    private void PopMainPanelIn()
    {
        SoundMusicManager.playSoundWinFireWork();
        parts.MainPanel.SetActive(true);
        background?.Alpha = PopShape.DimAlpha;
        fireworkSeq = Tween.Sequence(this)
            .Insert(0.4f, PopIn(parts.LabelPart))
            .Insert(1, PopIn(parts.GachaPart))
            .Insert(1.2f, PopIn(parts.ButtonPart));
        // Without a query over these pairs, whose insides would be compiled in the frame that pops the panel in.
        for (var i = 0; i < FireworkTimes.Length; i++)
        {
            var firework = parts.Fireworks[i];
            fireworkSeq.InsertCallback(FireworkTimes[i], () => firework.SetActive(true));
        }

        // The way home is painted while the player looks at the popup, once it has opened, rather than in the frames of the
        // claim, whose press pays the stars and whose curtain begins to fall.
        fireworkSeq.AppendCallback(() =>
        {
            foreach (var shown in home.ShownOnArrival)
            {
                Renderer.PaintAhead(shown);
            }
        });

        static Tween PopIn(Node part) => part.Scaled(0).ScaleTo(1, PopSeconds).SetEase(Ease.OutBack);
    }

    // The way home passes behind a curtain, so that neither the popup nor the board is cut away. The celebration winds down
    // as the night deepens: the fireworks let their last sparks fall and the rays rest, so that neither paints anything more.
    private void Leave()
    {
        foreach (var firework in parts.Fireworks)
        {
            firework.Require<ParticleEmitter>().Stop();
        }

        parts.Rays.Enabled = false;
        curtain.Pass(GoHome, home.ShownOnArrival);
    }

    private void GoHome()
    {
        LevelInPlay.Bonus?.CallMiniGame_ExitGame();
        Close(animated: _piggyPanelFirst);
        m_GameUIManager.BackToHome();
    }
}
