/*
 * Moves the mark by giving every listed button the disabled sprite and then the chosen one the
 * enabled sprite; the reverse order would wipe the mark.
 */
namespace Pebblix.Frame;

/// <summary>A row of buttons of which one is marked.</summary>
public sealed class GroupButton(IReadOnlyList<Button> _listButtons, Sprite _enableSprite, Sprite _disableSprite) : Component
{
    public static void ChangeSprite(Button button, Sprite sprite) => button.Node.Get<Image>()?.Sprite = sprite;

    public void OnClickButton(Button button)
    {
        foreach (var other in _listButtons)
        {
            ChangeSprite(other, _disableSprite);
        }

        ChangeSprite(button, _enableSprite);
    }
}
