namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The collected object, with its count, that flies to the progress bar.</summary>
public sealed class ObjectIcon(Image iconImage, Label objectCount) : Component
{
    public Node UiRect => Node;

    public Image IconImage => iconImage;

    public Label ObjectCount => objectCount;

    public void ChangeObjectCountTo(int count) => objectCount.Text = count > 0 ? $"+{count}" : "";

    public void SetObjectCountAlpha(float alpha) => objectCount.Alpha = alpha;

    public void ChangeSprite(Sprite? sprite) => iconImage.Sprite = sprite;
}
