/*
 * Animates a map node: its reward marker, the pulse of the current level and the unlocking.
 * animationNextLevel lights the line and starts the Unlock routine, which sweeps the new disc in
 * over the grey one and ends in EndUnlocking. The _unlocking flag tells OnDisable that a sweep was
 * cut short, so that the shield comes down in that case too. The looping tweens run until they are
 * killed, so each Play method first calls its Stop method.
 */
using System.Collections;
using Pebblix.UiKit;
using static Pebblix.Board.LevelDesign;

namespace Pebblix.Screens;

// The reward marker, the current node's pulse and the unlocking.
public sealed partial class Level
{
    private const float CurrentScale = 1.14f;
    /// <summary>
    /// The line's dots light 0.2 s apart, three of them at 0, 0.2 and 0.4 s, so the disc starts to
    /// change after the last one.
    /// </summary>
    private const float UnlockDelay = 0.65f;
    private const int SweepFrames = 20;

    private Tween? _dippingAnim;
    private Sequence? sequenceReward;
    private bool _unlocking;

    public void showGift() => ShowReward(Art.GiftBox);

    public void showChest() => ShowReward(Art.ChestLucky);

    /// <summary>Marks a level ahead by the reward in its design.</summary>
    public void CheckReward()
    {
        // The "or" joins the two reward types inside the pattern, so the level check applies to
        // both.
        if (Number > MapProgress.SavedLevel && LevelDesign.rewardType is RewardType.Chest or RewardType.InstantChest)
        {
            ShowReward(LevelDesign.rewardType == RewardType.Chest ? Art.ChestLucky : Art.ChestWood);
        }
        else
        {
            HideReward();
        }
    }

    public void HideReward()
    {
        StopRewardAnim();
        BlockReward.SetActive(false);
    }

    public void PlayRewardAnim()
    {
        StopRewardAnim();
        sequenceReward = Tween.Sequence(BlockReward).Append(BlockReward.PunchRotation(10, 1, vibrato: 5)).AppendInterval(2).SetLoops(-1);
    }

    public void StopRewardAnim()
    {
        sequenceReward?.Kill();
        // A killed punch can leave the marker tilted, so it is set upright by hand.
        BlockReward.Rotation = 0;
    }

    public void PlayDippingAnim()
    {
        StopDippingAnim();
        _dippingAnim = parts.Border.Node.ScaleTo(0.97f, 0.5f).SetLoops(-1, LoopMode.Yoyo);
        parts.Body.ScaleTo(CurrentScale, 0.3f).SetEase(Ease.OutBack);
        parts.Ring.SetActive(true);
    }

    public void StopDippingAnim()
    {
        _dippingAnim?.Kill();
        parts.Border.Node.SetScale(1);
        // Killed before the scale is reset, or a growth still running would overwrite the 1.
        parts.Body.KillTweens();
        parts.Body.SetScale(1);
        parts.Ring.SetActive(false);
    }

    public void DisableImage() => parts.Reveal.Node.SetActive(false);

    /// <summary>Lights the line to this node and unlocks it, then lets the auto-show chain go on. False when it is lit already.</summary>
    public bool animationNextLevel()
    {
        // The first dot's colour is the record of this: PlayEffectEnableDots lights it at once, so
        // a second call stops here.
        if (!parts.Line.CheckPlayEffect())
        {
            return false;
        }

        _unlocking = true;
        AutoShowController.instance.TurnOnShield();
        parts.Background.Sprite = Art.NodeGrey;
        parts.Reveal.Sprite = StateLook.Disc;
        parts.Reveal.FillAmount = 0;
        parts.Reveal.Node.SetActive(true);
        parts.Line.PlayEffectEnableDots();
        StartRoutine(Unlock());
        return true;
    }

    // A cloud pull can rebuild the map at any moment, and must not leave the shield up.
    protected override void OnDisable()
    {
        if (_unlocking)
        {
            EndUnlocking();
        }
    }

    private void ShowReward(Sprite sprite)
    {
        parts.Reward.Sprite = sprite;
        BlockReward.SetActive(true);
        PlayRewardAnim();
    }

    private IEnumerator Unlock()
    {
        yield return Wait.RealSeconds(UnlockDelay);
        ShowFace();
        PlayDippingAnim();
        for (var frame = 1; frame <= SweepFrames; frame++)
        {
            // Goes from 1 / 20 = 0.05 in the first frame to exactly 1 in the last, so its duration
            // depends on the frame rate.
            parts.Reveal.FillAmount = (float)frame / SweepFrames;
            yield return null;
        }

        EndUnlocking();
        // Reached only when the sweep runs to its end; when OnDisable cuts it short, the chain is
        // not continued from here.
        AutoShowController.instance.ResetCheckAction();
    }

    private void EndUnlocking()
    {
        _unlocking = false;
        // Gives the background its final disc before DisableImage hides the sweep above it; the
        // other way round, the grey disc would be uncovered.
        CheckStatus();
        DisableImage();
        // OnDisable also leads here, possibly when the controller no longer exists, hence the null
        // checks.
        AutoShowController.InstanceOrNull?.TurnOffShield();
        AutoShowController.InstanceOrNull?.IsPlayAction = false;
    }
}
