namespace Pebblix.Frame;

/// <summary>Slides the items of a list in from the right. All start together, and each takes longer than the one before.</summary>
public sealed class AnimationUIListView(params IEnumerable<Node> items) : Component
{
    private const float Distance = 2000;
    private const float Overshoot = 10;
    private const float SettleSeconds = 0.1f;

    private List<Vector2> _saveInit = [];

    public List<Node> listItem { get; } = [.. items];

    public void AddToListItem(Node item) => listItem.Add(item);

    public void AddToListItem(IEnumerable<Node> list) => listItem.AddRange(list);

    public void AddToListItemAndPlay(IEnumerable<Node> list)
    {
        AddToListItem(list);
        Play();
    }

    public void Clear() => listItem.Clear();

    /// <summary>Records where the items rest. Those still sliding arrive first, or they would rest where they then were.</summary>
    public void Init()
    {
        this.CompleteTweens();
        foreach (var holder in listItem.Select(item => item.Parent).OfType<Node>().Distinct())
        {
            Layout.Force(holder);
        }

        _saveInit = listItem.ConvertAll(item => item.AnchoredPosition);
    }

    public void ResetPos()
    {
        Init();
        listItem.ForEach(item => item.AnchoredPosition += new Vector2(Distance, 0));
    }

    /// <param name="delay">The seconds of the first item's slide.</param>
    /// <param name="delayItem">How much longer each further item takes.</param>
    public void Play(float delay = 0.4f, float delayItem = 0.1f)
    {
        ResetPos();
        for (var i = 0; i < listItem.Count; i++)
        {
            var (item, rest) = (listItem[i], _saveInit[i]);
            Log.Info($"pos:{rest}");
            Tween.Sequence(this)
                .Append(item.AnchorMoveXTo(rest.X - Overshoot, delay + i * delayItem).From(rest.X + Distance))
                .Append(item.AnchorMoveXTo(rest.X, SettleSeconds));
        }
    }
}
