using System.Collections;

namespace Pebblix.Frame;

/// <summary>Shows an icon and its quantity at the end of the frame in which it is enabled.</summary>
public sealed class ActiveUIOnEnable(Node iconImage, Node quantity) : Component
{
    protected override void OnEnable() => StartRoutine(ShowLater());

    private IEnumerator ShowLater()
    {
        yield return Wait.EndOfFrame;
        iconImage.SetActive(true);
        quantity.SetActive(true);
    }
}
