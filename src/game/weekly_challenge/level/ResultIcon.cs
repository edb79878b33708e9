/*
 * Writes an amount after a fixed prefix and keeps the bare number too, so GetQuantity need not
 * parse the label.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The theme's object with a number.</summary>
public sealed class ResultIcon(Label quantity, string prefix) : Component
{
    private int _amount;

    public Node UiRect => Node;

    public void UpdateQuantity(int amount) => (_amount, quantity.Text) = (amount, prefix + amount);

    public int GetQuantity() => _amount;

    public void Show() => Node.SetChildrenActive(true);

    public void Hide() => Node.SetChildrenActive(false);
}
