namespace SocialServices.Demo.Advance;

/// <summary>Gives a popup that is merely switched on the entrance of the game's own.</summary>
public sealed class PopsOnShow(PopupFrame frame) : Component
{
    protected override void OnEnable() =>
        PopShape.Grow.Play(frame.Panel, frame.Parts, PopShape.DefaultSeconds, PopShape.DefaultSeconds, null);
}
