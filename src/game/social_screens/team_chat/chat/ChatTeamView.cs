/*
 * Shows the team chat and decides what the player sees of it. ChatController passes each delivery
 * to AddMessages, which turns every message into row data for the recycled list, chooses a
 * template by kind and sender, and then scrolls or leaves the reader in place. Scrolling runs as
 * tweens that have the scroll view as their target, so other methods can find, stop or recognise
 * them. Showing, hiding and disabling the page also tell ChatController that the newest message
 * has been seen, which clears the unread count.
 */
using Pebblix.SocialCore;
using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>The chat page: its rows, its header and the count of unread messages.</summary>
public partial class ChatTeamView(ChatTeamView.Parts parts) : CustomViewCanvas(parts.Canvas)
{
    private const float ShowScrollSeconds = 1;
    private const float FollowDelaySeconds = 0.2f;
    private const float FollowSeconds = 0.4f;
    private const float PopInDelaySeconds = 0.3f;
    private const float PopInSeconds = 0.4f;
    private const float PopInDistance = 750;

    /// <summary>A reader within this many canvas units of the end is following the chat.</summary>
    private const float FollowReach = 120;

    /// <summary>
    /// Applies to notices that arrive later too, since AddMessage passes it to the list, and it
    /// survives Clear.
    /// </summary>
    private bool _isShowNotification = true;

    /// <summary>The positions of the list's templates.</summary>
    private enum RowTemplate
    {
        TheirChat,
        MeChat,
        DonateLive,
        Notification,
        DonateCoin,
    }

    public RecycledListView ChatList => parts.List;

    public ChatController ChatController => SocialGuildManager.instance.SocialGuild.ChatController;

    private bool IsOnScreen => parts.Canvas.ActiveInTree;

    /// <summary>
    /// Position 0 is the end, so the product is the distance from it in canvas units. With 3000
    /// units of content in a view of 1000, position 0.05 is 100 units away and follows, while 0.1
    /// is 200 and does not. A running tween counts as being at the end, because the tweens started
    /// here all head for 0.
    /// </summary>
    private bool IsAtEnd =>
        Tween.Of(parts.Scroll).Count > 0
        || parts.Scroll.NormalizedPosition * (parts.Scroll.Content.Height - parts.Scroll.Node.Height) < FollowReach;

    public override void Show()
    {
        // Must come first: MarkSeenIfOnScreen does nothing until the canvas is active.
        base.Show();
        SocialGuildManager.instance.SocialViewManager.LoadGuildInfoView();
        ScrollRectSnapAnimation(ShowScrollSeconds);
        MarkSeenIfOnScreen();
    }

    public override void Hide()
    {
        // Must come before the page is hidden, while the canvas still counts as on screen.
        MarkSeenIfOnScreen();
        base.Hide();
    }

    public void UpdateUI(GuildInfoAdvance team)
    {
        parts.Team.Show(team);
        parts.PlayerName.Text = SocialUser.DisplayName;
    }

    public void Clear()
    {
        ChatList.clearAll();
        parts.Team.Show(null);
        // Until the first delivery turns this off, ShowEmptyIfSo keeps the empty state hidden, so
        // a chat that is still loading does not look like one without messages.
        parts.Loading.SetActive(true);
        parts.Empty.SetActive(false);
        UpdateUIBottom(0);
    }

    /// <summary>Nothing is unread for a player who is looking at the chat.</summary>
    public void UpdateUIBottom(int count)
    {
        parts.UnreadCount.Text = $"{count}";
        parts.Unread.SetActive(count > 0 && !IsOnScreen);
    }

    /// <summary>Adds one delivery's new messages, and keeps the end in view unless the player is reading further up.</summary>
    public void AddMessages(List<ChatMessageAdvance> messages, bool isFirstLoad)
    {
        // Read before the rows are added, because they lengthen the content and would change the
        // measured distance from the end.
        var follows = IsAtEnd;
        messages.ForEach(AddMessage);
        parts.Loading.SetActive(false);
        ShowEmptyIfSo();
        var hasOwn = messages.Exists(message => message.sender == SocialUser.Id);
        if (isFirstLoad)
        {
            ScrollRectSnapTo();
        }
        else if (hasOwn || (follows && messages.Count > 0))
        {
            ScrollRectSnapAnimation(FollowSeconds, FollowDelaySeconds);
        }

        if (hasOwn && !isFirstLoad)
        {
            PlayAnimationChat(ChatList.Count - 1);
        }
    }

    public void PlayAnimationChat(int index)
    {
        // Does nothing for an index outside the list or an entry that has no row at the moment.
        if (ChatList.Entries.ElementAtOrDefault(index) is { } entry && ChatList.RowOf(entry)?.Node.Children[0] is { } face)
        {
            // Finishes a running pop-in first, or its halfway position would be taken as the
            // resting place. A face resting at x = -40 then starts at 710 and slides back.
            face.CompleteTweens();
            var rest = face.AnchoredPosition;
            face.SetScale(0);
            face.AnchoredPosition += new Vector2(PopInDistance, 0);
            face.AnchorMoveXTo(rest.X, PopInSeconds).SetDelay(PopInDelaySeconds);
            face.ScaleTo(1, PopInSeconds).SetDelay(PopInDelaySeconds);
        }
    }

    public void ScrollRectSnapAnimation(float seconds, float delay = 0)
    {
        // Stops the earlier scroll, so that two tweens do not set the position against each other.
        Tween.KillAll(parts.Scroll);
        Tween.Value(() => parts.Scroll.NormalizedPosition, position => parts.Scroll.NormalizedPosition = position, 0, seconds)
            .SetDelay(delay).SetTarget(parts.Scroll);
    }

    public void ScrollRectSnapTo()
    {
        Tween.KillAll(parts.Scroll);
        // Comes before the position is set, since a normalized position depends on the height of
        // the content.
        ChatList.Settle();
        parts.Scroll.NormalizedPosition = 0;
    }

    /// <summary>A row filled later finds the player's name as it is then, so only the rows there are now need it.</summary>
    public void RefreshNameUserAllItem()
    {
        parts.PlayerName.Text = SocialUser.DisplayName;
        foreach (var row in ChatList.Rows)
        {
            switch (row)
            {
                case ItemMeChat own:
                    own.UpdateName(SocialUser.DisplayName);
                    break;
                case ItemDonate { IsOwn: true } request:
                    request.UpdateTitle(SocialUser.DisplayName);
                    break;
            }
        }
    }

    public string ProfanityFilterMessage(string text) => ProfanityFilter.instance.ReplaceAll(text);

    /// <summary>
    /// An empty result means that the sender is not in the loaded member list; AddWords takes it as
    /// the sign to look the name up.
    /// </summary>
    public string GetNameUser(ChatMessageAdvance message) =>
        message.sender == SocialUser.Id ? SocialUser.DisplayName : ChatController.GetName(message.sender);

    public void OnClickButtonNotification()
    {
        _isShowNotification = !_isShowNotification;
        parts.NoticeSwitch.Look().Greyed = !_isShowNotification;
        // Notices are hidden and not removed, so switching back brings the same rows into view.
        foreach (var entry in ChatList.Entries.Where(entry => entry.Template == (int)RowTemplate.Notification))
        {
            ChatList.SetShown(entry, _isShowNotification);
        }

        // Hiding the notices may leave no row shown, and showing them may end that.
        ShowEmptyIfSo();
    }

    protected override void OnCreate()
    {
        // The lambda looks up ChatController at each send instead of holding on to the one present
        // at creation.
        parts.Keyboard.SetActionOK(text => ChatController.SendPublicMessage(text));
        parts.NoticeSwitch.Clicked += OnClickButtonNotification;
    }

    protected override void OnEnable() => ScrollRectSnapAnimation(ShowScrollSeconds);

    protected override void OnDisable()
    {
        if (IsShow)
        {
            // The manager may already be gone when the page is torn down, so a missing one is
            // accepted here and nothing is stored.
            SocialGuildManager.InstanceOrNull?.SocialGuild.ChatController.SetLastTimeSeen();
        }
    }

    private void MarkSeenIfOnScreen()
    {
        if (IsOnScreen)
        {
            ChatController.SetLastTimeSeen();
        }
    }

    private void ShowEmptyIfSo() =>
        parts.Empty.SetActive(!parts.Loading.ActiveSelf && !ChatList.Entries.Any(entry => entry.Shown));

    private void AddMessage(ChatMessageAdvance message)
    {
        // A message of any other kind gets no row.
        switch (message.typeChat)
        {
            case ChatMessageAdvance.Normal:
                AddWords(message);
                break;
            case ChatMessageAdvance.Notification:
                ChatList.Add(new ItemNotification.ItemNotificationData(message.message), (int)RowTemplate.Notification, _isShowNotification);
                break;
            case ChatMessageAdvance.DonateLive:
                AddRequest(message, RowTemplate.DonateLive, OnClickDonate);
                break;
            case ChatMessageAdvance.DonateCoin:
                AddRequest(message, RowTemplate.DonateCoin, OnClickDonateCoin);
                break;
        }
    }

    private void AddWords(ChatMessageAdvance message)
    {
        var age = GetTimer.ConvertTimerFromNow(message.CreationTime.ToDateTime().ToLocalTime());
        // The filter works on the text as it was sent, and only its result has the surplus blank
        // lines removed.
        var words = ChatLines.Tidy(ProfanityFilterMessage(message.message));
        var data = new ItemTheirChat.ItemTheirChatData(GetNameUser(message), words, age);
        var template = message.sender == SocialUser.Id ? RowTemplate.MeChat : RowTemplate.TheirChat;
        if (ChatList.Add(data, (int)template) is { } entry && data.name == "")
        {
            // The answer may come much later, so the name is put into the entry's current data,
            // with the data built here as the fallback. If the name cannot be read, the callback
            // never runs and the name stays empty.
            LookUpName(message, name => ChatList.Update(entry, (entry.Data as ItemTheirChat.ItemTheirChatData ?? data) with { name = name }));
        }
    }

    /// <summary>The name goes into the item, which its row shows now or whenever it comes into view.</summary>
    private void LookUpName(ChatMessageAdvance message, Action<string> show) => ChatController.GetNameWithUserID(message.sender, show);

    /// <summary>The page's objects.</summary>
    public sealed record Parts(
        Node Canvas,
        RecycledListView List,
        ScrollView Scroll,
        TeamCard Team,
        Label PlayerName,
        Button NoticeSwitch,
        TouchScreenKeyboardController Keyboard,
        Node Loading,
        Node Empty,
        Node Unread,
        Label UnreadCount,
        Pebblix.SocialScreens.DonorReward? Reward);
}
