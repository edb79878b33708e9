namespace Pebblix.Frame;

/// <summary>A sample that slides in some nodes, and the first child of some others.</summary>
public sealed class DemoAnimationListView(
    AnimationUIListView animationUIListView, IReadOnlyList<Node> listItemGetChild, IReadOnlyList<Node> listItem) : Component
{
    public void Play() => animationUIListView.Play();

    protected override void OnStart() =>
        animationUIListView.AddToListItemAndPlay(listItem.Concat(listItemGetChild.Select(holder => holder.Children[0])));
}
