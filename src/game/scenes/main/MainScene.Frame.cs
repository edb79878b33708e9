namespace Pebblix.Assembling;

// What every area stands on: the popup registry, the music and sounds, the notice popup and the loading overlay.
internal sealed partial class MainScene
{
    private void AssembleFrame()
    {
        AddManager(PopupRegistry);
        AddManager(new SoundMusicManager());
        AddPopup(PopupController.PopupName.NoticePopup, NoticePopupLayout.Build());
        Overlays.With(RestorePanelLayout.Build());
    }
}
