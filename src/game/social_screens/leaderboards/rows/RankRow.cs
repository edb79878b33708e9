/*
 * Fills the parts common to both kinds of row and runs the button that leads to the row's team. A
 * subclass supplies TeamId and sets its own parts after calling updateUI here, which stores the
 * data in Shown. A tap on the row shows the button; from the next frame on, OnFrame takes a press
 * as the sign to hide it, through a short routine. The end of the shrinking and the disabling of
 * the row both lead to PutButtonAway, which resets the flags.
 */
using System.Collections;
using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>A row of a leaderboard. A tap on it offers, for a while, the way to its team.</summary>
public abstract class RankRow(RankRowParts parts) : UIListViewItemCustom
{
    private const int LastMedal = 3;

    private bool isShowInfo;
    private bool IsClick;
    private long _shownInFrame;

    public RankRowParts Parts => parts;

    public RankData? Shown { get; private set; }

    /// <summary>Empty for a row without a team.</summary>
    protected abstract string TeamId { get; }

    private Node InfoButton => parts.TeamInfo.Node;

    public override void updateUI(object? data)
    {
        Shown = data as RankData;
        // Data of another type leaves Shown null and the parts as they were.
        if (Shown is not { } rank)
        {
            return;
        }

        parts.PlaceBadge.Sprite = SocialTextureManager.GetOrdinalNumberSprite(rank.stt);
        // Places 1 to 3 get no number beside their sprite: 3 gives an empty text, 4 gives "4".
        parts.Place.Text = rank.stt > LastMedal ? $"{rank.stt}" : "";
        parts.Flag.Sprite = SocialTextureManager.GetFlagSprite(rank.flagName);
        parts.Name.Text = rank.name;
        parts.Score.Text = rank.score;
        parts.Background.Style = rank.isMe ? Surfaces.OwnRow : Surfaces.Row;
        SetColorText(rank.isMe);
    }

    public virtual void SetColorText(bool isMe) => Recolour(parts.ScoreCaption, isMe);

    public void OnClickShowButtonView()
    {
        if (!InfoButton.ActiveSelf)
        {
            ShowBtnShowTeamInfo();
            Node.ScaleTo(0.9f, 0.05f).OnComplete(() => Node.ScaleTo(1, 0.05f));
        }
    }

    public void OnClickShowTeamInfo()
    {
        if (!IsClick)
        {
            // Stays set until PutButtonAway clears it, so repeated taps on the button send one
            // request.
            IsClick = true;
            SocialGuildManager.InstanceOrNull?.GetGuildInfo(TeamId);
        }
    }

    public void ShowBtnShowTeamInfo()
    {
        if (TeamId != "" && !InfoButton.ActiveSelf)
        {
            (isShowInfo, _shownInFrame) = (true, Time.FrameCount);
            InfoButton.SetActive(true);
            InfoButton.Scaled(0).ScaleTo(1, 0.1f);
        }
    }

    public void HideBtnShowTeamInfo()
    {
        isShowInfo = false;
        InfoButton.ScaleTo(0, 0.15f).OnComplete(PutButtonAway);
    }

    /// <summary>Gives a label of lesser weight the colour that suits the row's background.</summary>
    protected static void Recolour(Label label, bool isMe) =>
        label.Style = label.Style with { Color = isMe ? Tone.Green.Shade : Palette.FadedInk };

    protected override void OnCreate()
    {
        Node.Get<Button>()?.Clicked += OnClickShowButtonView;
        parts.TeamInfo.Clicked += OnClickShowTeamInfo;
    }

    protected override void OnFrame()
    {
        // The press that showed the button can still be reported in that same frame; comparing
        // frames keeps it from hiding the button at once.
        if (isShowInfo && Input.Pressed && Time.FrameCount > _shownInFrame)
        {
            StartRoutine(I_HideBtnShowTeamInfo());
        }
    }

    protected override void OnDisable() => PutButtonAway();

    private IEnumerator I_HideBtnShowTeamInfo()
    {
        yield return Wait.Seconds(0.2f);

        // A slow click on the button itself must still land.
        yield return Wait.While(() => parts.TeamInfo.IsPressed);
        HideBtnShowTeamInfo();
    }

    private void PutButtonAway()
    {
        isShowInfo = IsClick = false;
        // Stops a tween that is still running from scaling the button after it is hidden.
        InfoButton.KillTweens();
        InfoButton.SetActive(false);
    }
}
