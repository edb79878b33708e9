using Pebblix.Board;
using static Pebblix.Screens.NewItemBooster;

namespace Pebblix.Screens;

/// <summary>Spotlights a booster's button, then points at the board until the booster has been used.</summary>
/// <param name="m_Tut">The hand, with its origin at the fingertip.</param>
public sealed class TutorialBoosterPopup(NewUIListBooster bar, Node m_Circle, Node m_Tut, Node card, Label instruction)
    : GamePopup(PopupFrame.None)
{
    private const float WideOpen = 20;
    private const float PulseSeconds = 0.5f;
    private const float LeaveSeconds = 1;

    private static readonly Dictionary<TypeTutorialBooster, (TypeBooster Button, string Text)> Lessons = new()
    {
        [TypeTutorialBooster.hammer] = (TypeBooster.Hammer, "Tap a dot to clear it"),
        [TypeTutorialBooster.broom] = (TypeBooster.Broom, "Tap a dot to clear the row"),
        [TypeTutorialBooster.fan] = (TypeBooster.Fan, "Tap a dot to clear all dots\nwith the same color"),
        [TypeTutorialBooster.shuffle] = (TypeBooster.Shuffle, "Tap any do to shuffle all the dots"),
    };

    /// <summary>What a tap runs; nothing until the spotlight has closed in.</summary>
    private Action? Action;

    private bool isShuffle;

    /// <summary>The boosters, in an order that is neither the bar's nor the record's.</summary>
    public enum TypeTutorialBooster
    {
        hammer,
        broom,
        fan,
        shuffle,
    }

    /// <summary>Only using the booster ends its tutorial, so there is none without one in stock.</summary>
    public static bool CanTeach(TypeTutorialBooster booster) =>
        SaveGameManager.Ins._userData.GetBoosterQuan(convert(Lessons[booster].Button)) > 0;

    public void setTutorialBooster(TypeTutorialBooster booster)
    {
        var button = bar.ButtonOf(Lessons[booster].Button);
        isShuffle = booster == TypeTutorialBooster.shuffle;
        instruction.Text = Lessons[booster].Text;
        this.KillTweens();
        m_Circle.SetScale(WideOpen);
        card.SetScale(0);

        // The fan stands at the right end of the bar, so the hand reaches in from the left.
        m_Tut.Scaled(0).Children[0].Scale = new Vector2(booster == TypeTutorialBooster.fan ? -1 : 1, 1);
        Tween.Sequence(this)
            .AppendInterval(0.2f)
            .Append(m_Circle.ScaleTo(1, 1).OnUpdate(() => m_Circle.Position = m_Tut.Position = button.Node.Position))
            .AppendCallback(() => Action = button.OnClickTut)
            .Append(card.ScaleTo(1, PulseSeconds))
            .Join(m_Tut.ScaleTo(1.1f, PulseSeconds))
            .OnComplete(() => m_Tut.ScaleTo(0.9f, PulseSeconds).SetLoops(Tween.Forever, LoopMode.Yoyo).SetTarget(this));
    }

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        Action = null;
        m_Circle.SetActive(true);
        Node.Require<PointerEvents>().RaycastTarget = true;
        Config.Tutorial = true;
        base.Open(animated, type);
    }

    public void onClickTut()
    {
        if (Action is null)
        {
            return;
        }

        Action();
        Log.Info($"tut{Config.NoAction}");
        m_Circle.SetActive(false);
        Config.NoAction = false;
        if (!isShuffle)
        {
            m_Tut.MoveTo(PebblixManager.Ins.getBallCenter().Position, 1).SetTarget(this);
        }
    }

    public void close()
    {
        SaveGameManager.Ins.addLevelTutorial(LevelInPlay.Number);
        Config.NoAction = Config.Tutorial = Config.IsPopup = false;
        Action = null;
        Node.Require<PointerEvents>().RaycastTarget = false;
        this.KillTweens();
        Tween.Sequence(this)
            .Append(m_Tut.ScaleTo(0, LeaveSeconds))
            .Join(card.ScaleTo(0, LeaveSeconds))
            .OnComplete(() => Node.SetActive(false));
    }

    protected override void OnCreate() => Node.Require<PointerEvents>().Clicked += _ => onClickTut();
}
