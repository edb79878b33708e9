/*
 * Keeps a count for the collected object and shows it beside the theme's icon. SetCount writes the
 * field and the label together, and IncreaseMatchCount also reveals both, so a hidden icon appears
 * with its first landed object.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The theme's object on the level screen, with the number collected.</summary>
public sealed class GameplayIcon(Image objectCollectIcon, Label objectCollectedCount) : Component
{
    private int _count;

    public Image ObjectCollectIcon => objectCollectIcon;

    public Node UiRect => Node;

    public Sprite? GetIcon() => objectCollectIcon.Sprite;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void ResetMatchCount() => SetCount(0);

    public void IncreaseMatchCount()
    {
        SetCount(_count + 1);
        Show();
    }

    public void StartEffect()
    {
        // The sequence belongs to the icon, so this ends a flash still running and two quick
        // landings don't both write Flash.
        objectCollectIcon.KillTweens();
        Tween.Sequence(objectCollectIcon).Append(Flash(0, 0.2f, 0.25f)).Append(Flash(0.2f, 0, 0.2f));

        Tween Flash(float from, float to, float seconds) => Tween.Value(from, to, seconds, flash => objectCollectIcon.Flash = flash);
    }

    /// <summary>
    /// Clears the field but not the label's text, so ResetMatchCount has to run before the next
    /// showing.
    /// </summary>
    protected override void OnDisable()
    {
        (_count, objectCollectIcon.Flash) = (0, 0);
        Hide();
    }

    private void SetCount(int count) => (_count, objectCollectedCount.Text) = (count, $"{count}");

    private void SetShown(bool shown)
    {
        objectCollectIcon.Node.SetActive(shown);
        objectCollectedCount.Node.SetActive(shown);
    }
}
