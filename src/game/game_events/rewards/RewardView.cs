namespace ORVGameEvent.DynamicReward;

/// <summary>The graphics that show one reward.</summary>
/// <param name="LoopIcon">The mark of a plain time reward.</param>
/// <param name="TagIcon">The mark of a double-collect time reward.</param>
public sealed record RewardView(Image Icon, Label Quantity, Image? LoopIcon = null, Image? TagIcon = null)
{
    public IEnumerable<Graphic> Graphics => new Graphic?[] { Icon, LoopIcon, TagIcon, Quantity }.OfType<Graphic>();

    public void Show(RewardData reward, GameEventRewardTypeList table)
    {
        Icon.Sprite = table.IconOf(reward);
        Icon.Enabled = Icon.Sprite is not null;
        Icon.Node.Rotation = 0;
        Quantity.Text = reward.IsTime ? "+" + RewardItem.GetFormatTime(reward.Quantity) : $"+{reward.Quantity}";
        LoopIcon?.Node.SetActive(reward.IsTime && !reward.DoubleCollect);
        TagIcon?.Node.SetActive(reward.IsTime && reward.DoubleCollect);
    }

    public void SetAlpha(float alpha)
    {
        foreach (var graphic in Graphics)
        {
            graphic.Alpha = alpha;
        }
    }
}
