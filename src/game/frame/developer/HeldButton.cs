using System.Collections;

namespace Pebblix.Frame;

/// <summary>Toggles the cheat panel when it is held, if the developers' switch is on.</summary>
public sealed class HeldButton(Node? cheatPanel, float seconds = 1) : PointerHandler
{
    public void ToggleCheatPanel() => cheatPanel?.SetActive(!cheatPanel.ActiveSelf);

    protected override void OnPress(PointerEvent pointer) => StartRoutine(Hold());

    protected override void OnRelease(PointerEvent pointer) => StopAllRoutines();

    private IEnumerator Hold()
    {
        if (PebblixSetting.Instance.UseCheat)
        {
            yield return Wait.Seconds(seconds);
            ToggleCheatPanel();
        }
    }
}
