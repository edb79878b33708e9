namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Makes a button close the weekly popup on this node.</summary>
public sealed class ClosePopupHelper(Button? closeButton) : Component
{
    protected override void OnStart()
    {
        if (closeButton is not null && Node.Get<IPopup>() is { } popup)
        {
            closeButton.Clicked += popup.Close;
        }
        else
        {
            Log.Error("Weekly Challenge - Close Popup Helper Can't Get Component");
        }
    }
}
