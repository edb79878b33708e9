namespace SocialServices.Demo.Advance;

/// <summary>A request for help in the chat, with its count and the button that gives.</summary>
public class ItemDonate(Label _title, Label _point, Image _statusBar, Button _button) : UIListViewItemCustom
{
    /// <summary>The donations that fill the bar.</summary>
    public const int Full = 5;

    private const float BarSeconds = 1;

    public ItemDonateData? Data { get; private set; }

    public bool IsOwn => Data?.ChatMessageAdvance.sender == SocialUser.Id;

    /// <summary>Whether the request has had all the help it takes, whoever gave it.</summary>
    public bool IsFull => Data?.ChatMessageAdvance.donated >= Full;

    public bool HasHelped => Data?.ChatMessageAdvance.idMemberDonate.Contains(SocialUser.Id) == true;

    protected Button HelpButton => _button;

    public override void updateUI(object? data)
    {
        if (data is ItemDonateData request)
        {
            Data = request;

            // The player's own request carries the name as it is now, as the player's bubbles do.
            UpdateTitle(IsOwn ? SocialUser.DisplayName : request.name);
            ChangeStatusBar(request.ChatMessageAdvance.donated);
            _button.Node.SetActive(!IsOwn);
            RefreshButton();
        }
    }

    public override void onClick()
    {
        base.onClick();
        Data?.onClick(this);
    }

    /// <summary>Opens the button unless the request is full, the player has given already or is giving now.</summary>
    public void RefreshButton()
    {
        if (Data is { Locked: false } && !IsFull && !HasHelped)
        {
            EnableButton();
        }
        else
        {
            DisableButton();
        }
    }

    public virtual void DisableButton() => _button.Interactable = false;

    public virtual void EnableButton() => _button.Interactable = true;

    /// <summary>Rewards the player for a donation that went out.</summary>
    public virtual void GetGift()
    {
    }

    public void AnimationChangeStatusBar(int count)
    {
        ShowCount(count);
        _statusBar.FillTo((float)count / Full, BarSeconds);
        if (count >= Full)
        {
            DisableButton();
        }
    }

    public void ChangeStatusBar(int count)
    {
        ShowCount(count);
        _statusBar.FillAmount = (float)count / Full;
    }

    public void UpdateTitle(string name) => _title.Text = $"{name} {Data?.ChatMessageAdvance.message}";

    private void ShowCount(int count)
    {
        _statusBar.KillTweens();
        _point.Text = $"{count}/{Full}";
    }

    /// <summary>Who asks, the request as the chat keeps it up to date, and the action that gives.</summary>
    public sealed record ItemDonateData(string name, ChatMessageAdvance ChatMessageAdvance, Action<ItemDonate> onClick)
    {
        /// <summary>
        /// Whether the player pressed help and no failure has opened it again. The item keeps it, not the row, so that a row
        /// that scrolls out and comes back, or is filled with another request meanwhile, shows each request's own state.
        /// </summary>
        public bool Locked { get; init; }
    }
}
