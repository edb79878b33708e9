/*
 * Runs the form that creates a team. Show fills in the defaults and the current price; the arrows,
 * the level field and the badge popup then change the level and badge through SetLevel and
 * SetBadge, which keep each field and its control in step. Submitting checks name, gold, profile
 * and connection, charges the price and sends the request along with the refund. Derived forms
 * reuse Fill, Describe and Pay and replace Submit.
 */
using System.Globalization;
using Pebblix.Protocol;

namespace SocialServices.Demo.Advance;

/// <summary>The form that creates a team for a price.</summary>
public class CreateView(TeamForm form, PopupSelectBadge _popupSelectBadge) : CustomViewCanvas(form.Canvas)
{
    private int _levelRequire;
    private int _badgeId;
    private Action? OnComplete;

    public NoticeGuild? _noticeName { get; init; }

    public NoticeGuild? _noticeGold { get; init; }

    public int PriceCreate { get; private set; }

    /// <summary>Gives the price back after a request that failed.</summary>
    public Action? OnRefund { get; set; }

    protected TeamForm Form => form;

    private static int MaxLevel => DataSocialController.instance.GetMaxLevelRequire();

    public override void Show()
    {
        base.Show();
        form.NoInternetLayer.SetActive(false);
        Fill(level: 1, badge: 0, DataSocialController.instance.GetPriceCreateGuild());
    }

    /// <param name="action">Takes the price as the request goes out.</param>
    public virtual void SetOnCompleteAction(Action? action) => OnComplete = action;

    public virtual void OpenPopupBrowse()
    {
        _popupSelectBadge.ShowPopup();
        _popupSelectBadge.SetActionOnclickBadge(ChangeBadge);
    }

    public void ChangeBadge(ItemBadge itemBadge) => SetBadge(itemBadge.Data?.id ?? 0);

    /// <summary>
    /// Level 0 can be typed in, so both 0 and 1 stay as they are here.
    /// </summary>
    public void OnClickLeftArrow() => SetLevel(_levelRequire > 1 ? _levelRequire - 1 : _levelRequire);

    public void OnClickRightArrow() => SetLevel(Math.Min(_levelRequire + 1, MaxLevel));

    /// <summary>A text that is no whole number gives way to the last one that was.</summary>
    public void CheckEndEditLevelRequire(string arg) =>
        SetLevel(!int.TryParse(arg, CultureInfo.InvariantCulture, out var level) ? _levelRequire
            : level < 0 ? 1
            : Math.Min(level, MaxLevel));

    public virtual bool CheckName() => Check(form.Name.Text.Length is >= TeamNames.Shortest and <= TeamNames.Longest, _noticeName);

    public virtual bool CheckGold() => Check(DataSocialController.instance.GetCurrentGold() >= PriceCreate, _noticeGold);

    public virtual void OnClickButtonCreate()
    {
        // The checks stop at the first failure, so nothing is charged until all have passed.
        // CheckProfile keeps this method as its retry, so saving a profile runs every check again.
        if (CheckName() && CheckGold()
            && TeamFeedback.CheckProfile(OnClickButtonCreate) && TeamFeedback.CheckInternet(form.NoInternetLayer))
        {
            TeamFeedback.Track("teamchat_create_guild");
            // The charge comes first because a refusal may be answered before CreateGuild returns,
            // and the refund would then run ahead of it.
            Pay();
            SocialGuildManager.instance.CreateGuild(Describe(form.Name.Text), OnRefund);
        }
    }

    protected override void OnCreate()
    {
        form.Submit.Clicked += Submit;
        form.Left.Clicked += OnClickLeftArrow;
        form.Right.Clicked += OnClickRightArrow;
        form.SelectBadge.Clicked += OpenPopupBrowse;
        form.LevelRequire.FocusChanged += _ => CheckEndEditLevelRequire(form.LevelRequire.Text);
    }

    protected virtual void Submit() => OnClickButtonCreate();

    protected void Pay() => OnComplete?.Invoke();

    protected void Fill(int level, int badge, int price)
    {
        SetLevel(level);
        SetBadge(badge);
        // CheckGold and the charge use this stored price, the same one the button shows, and do
        // not ask for it again.
        PriceCreate = price;
        form.Price.Text = $"{price}";
    }

    protected GuildInfoAdvance Describe(string name)
    {
        // Takes in a typed level that no focus change has committed yet, so the request cannot
        // carry the former one.
        CheckEndEditLevelRequire(form.LevelRequire.Text);
        return new()
        {
            name = name,
            badgeId = $"{_badgeId}",
            description = form.Description.Text,
            levelRequire = $"{_levelRequire}",
            country = SocialUser.Country,
        };
    }

    private static bool Check(bool passed, NoticeGuild? notice)
    {
        if (!passed)
        {
            notice?.ShowAndFade();
        }

        return passed;
    }

    private void SetLevel(int level)
    {
        _levelRequire = level;
        form.LevelRequire.Text = $"{level}";
    }

    private void SetBadge(int index)
    {
        _badgeId = index;
        form.Badge.Sprite = SocialTextureManager.GetBadge(index);
    }
}
