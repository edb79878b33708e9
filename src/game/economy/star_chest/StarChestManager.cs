using System.Collections;

namespace Pebblix.Economy;

/// <summary>Counts the stars towards the star chest, and is its tile beside the map.</summary>
public sealed class StarChestManager(StarChestManager.Parts? parts) : Component
{
    private const string starChestKey = "start_chest_number";

    private static readonly StageLocal<SingletonSlot<StarChestManager>> Tile = new();

    /// <summary>
    /// The count lives in the preferences, so it can be read and written where there is no tile. The tile is found also
    /// while the home tree is hidden, since a win adds its stars there and the fly-in at home reads what it added.
    /// </summary>
    /// <remarks>The tile is kept as it comes alive: a search of the whole tree, inactive nodes too, costs most of a millisecond.</remarks>
    public static StarChestManager Ins => Tile.Value.Find() ?? new StarChestManager(null);

    public int targetStarChestAmount => 100;

    /// <summary>The count before the last addition.</summary>
    public int prevStarChestAmount { get; private set; }

    private bool IsFull => parts?.Bar.FillAmount == 1 && GetCurrentStarChestAmount() == targetStarChestAmount;

    public int GetCurrentStarChestAmount() => Prefs.GetInt(starChestKey);

    public void AddStarToStarChest(int number)
    {
        prevStarChestAmount = GetCurrentStarChestAmount();
        ForceUpdateStarChest(Math.Min(prevStarChestAmount + number, targetStarChestAmount));
    }

    public void ForceUpdateStarChest(int value) => Prefs.SetInt(starChestKey, value);

    public void ResetStarChestAmount() => ForceUpdateStarChest(0);

    public void StopAnimImdly() => parts?.Icon.StopAnimImdly();

    public void OnClickOpenStarChest()
    {
        if (IsFull)
        {
            StopAnimImdly();
            PopupController.instance.LoadPopup(PopupController.PopupName.StarChest);
        }
        else if (parts is { Tip.toolTipOpen: false })
        {
            parts.Tip.OpenTooltip();
        }
    }

    /// <summary>Makes the chest jump once its bar has filled.</summary>
    public IEnumerator DoAnimDelay()
    {
        yield return Wait.Until(() => parts?.Bar.FillAmount == 1);
        parts?.Icon.DoDynamicAnim();
    }

    protected override void OnCreate() => Tile.Value.Held = this;

    protected override void OnFrame()
    {
        parts?.RedDot.Node.SetActive(IsFull);
        if (IsFull)
        {
            parts?.RedDot.DoDynamicAnim();
        }
    }

    /// <summary>The tile's objects.</summary>
    public sealed record Parts(JumpingGiftAnim Icon, LoadingBarHandler Bar, JumpingGiftAnim RedDot, ToolTipUI Tip);
}
