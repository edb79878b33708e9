/*
 * Keeps one tab raised by lowering the others through their MovingBaseAnim, with tabs and dividers
 * both indexed from left to right in the order of TabType.
 */
namespace Pebblix.Screens;

/// <summary>The tab bar's look: one tab is raised, and the dividers that touch it are hidden.</summary>
public sealed class BottomPanel(IReadOnlyList<MovingBaseAnim> movingBaseAnims, IReadOnlyList<Node> dividerLines) : Component
{
    public TabType? Raised { get; private set; }

    public void SnapTo(TabType tabType)
    {
        // Without this, choosing the raised tab again would replay its rise.
        if (tabType == Raised)
        {
            return;
        }

        Raised = tabType;
        foreach (var (index, divider) in dividerLines.Index())
        {
            // Divider i stands between tabs i and i + 1: raising tab 1 hides dividers 0 and 1 and
            // leaves 2.
            divider.SetActive(index != (int)tabType && index + 1 != (int)tabType);
        }

        foreach (var tab in movingBaseAnims.Where((_, index) => index != (int)tabType))
        {
            tab.Disappear();
        }

        movingBaseAnims[(int)tabType].Appear();
    }

    protected override void OnCreate()
    {
        SnapTo(TabType.Home);
        // Skips the rise, so the bar starts with Home already up.
        movingBaseAnims[(int)TabType.Home].CompleteTweens();
    }
}
