using ORVGameEvent;
using Pebblix.GameEvents;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.Assembling;

// The live-event framework. It lives outside the home and the level tree, and an event joins it with LiveEvents.AddEvent.
internal sealed partial class MainScene
{
    private GameEventManager LiveEvents => field ??= AddManager(new GameEventManager
    {
        VibrateAdapter = AddManager(new GEVibrate_OrvaneLibsAdapter()),
        AudioAdapter = AddManager(new GEAudio_OrvaneLibsAdapter()),
        SocialAdapter = AddManager(new GESocial_Adapter(EventCountries())),
    });

    // The last country's flag stands in for any that is missing.
    private static GESocial_CountriesConfig EventCountries() => new(
    [
        .. Countries.Load().OrderBy(country => country.Key == Countries.Other)
            .Select(country => new GECountry(country.Key, country.Value, Sprite.Load("third_party/flags/" + country.Key))),
    ]);

    private void AssembleGameEvents()
    {
        var rewardItems = new CustomRewardItemList();
        var claimPanel = EventRewardsLayout.ClaimPanel(rewardItems);
        HomeUI._customGameEventDelegate = AddManager(new CustomGameEventDelegate(rewardItems));
        AddManager(new GameEventStoreManager());

        // The claim panel raises itself above its siblings, so what must stay over it is no sibling.
        Overlays.With(Canvas.Create("EventPopups", Layers.EventPopups).With(
            Ui.Page("Panels", Ui.Page("Popups").Add(new GameEventPopupManager(), out var popups), claimPanel.Node),
            EventRewardsLayout.FloatingPanel(),
            EventToolTipLayout.Build()));
        LiveEvents.Node.Add(new EventPopupWatcher(popups, claimPanel));
    }
}
