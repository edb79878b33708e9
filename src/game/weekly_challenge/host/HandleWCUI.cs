/*
 * Moves panels as the component is enabled and disabled: the first two go to the shown height, and
 * on disable the whole list returns to y -376 at full scale. The height-to-width ratio picks the
 * look: 4 by 3 upright gives 1.33, below 1.45, hence scale 0.9 and y -477.
 */
namespace Pebblix.Weekly;

/// <summary>Lowers a screen's weekly panels into place while it is enabled; on a squat view they are smaller and higher.</summary>
public sealed class HandleWCUI(IReadOnlyList<Node> listPanelPos, float screenRatio = View.Height / View.Width) : Component
{
    private const float SquatRatio = 1.45f;
    private const float SquatScale = 0.9f;
    private const float SquatY = -477;
    private const float ShownY = -497;
    private const float RestingY = -376;

    protected override void OnEnable()
    {
        Log.Info("test handle UI: onEnable");
        var squat = screenRatio < SquatRatio;
        // Take copes with a list shorter than two, such as the level's single panel.
        Place(listPanelPos.Take(2), squat ? SquatY : ShownY, squat ? SquatScale : 1);
    }

    protected override void OnDisable()
    {
        Log.Info("test handle UI: onDisable");
        Place(listPanelPos, RestingY, scale: 1);
    }

    private static void Place(IEnumerable<Node> panels, float y, float scale)
    {
        foreach (var panel in panels)
        {
            panel.SetScale(scale);
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = y };
        }
    }
}
