namespace Pebblix.Assembling;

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
