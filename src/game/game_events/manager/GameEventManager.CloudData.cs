/*
 * Collects each living event's saved text for the cloud and hands texts back to the events by id,
 * one event's fault not stopping the others on the way back.
 */
using System.Globalization;

namespace ORVGameEvent;

// The events' share of the player's cloud progress: one text under each event's id.
public sealed partial class GameEventManager
{
    public List<(string Id, string Data)> GetAllGameEventData()
    {
        var all = new List<(string, string)>();
        foreach (var gameEvent in GameEvents)
        {
            // An event with null data gets no entry.
            if (gameEvent.GetData() is { } data)
            {
                all.Add((gameEvent.GameEventType().Id, data));
            }
        }

        return all;
    }

    public void SetAllGameEventData(IReadOnlyDictionary<string, object?> data) => ForEachEvent(gameEvent =>
    {
        // An event whose id is missing or null keeps its present state.
        if (data.GetValueOrDefault(gameEvent.GameEventType().Id) is { } value)
        {
            gameEvent.SetData(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }
    });

    public void DeteteAllGameEventData() => ForEachEvent(gameEvent => gameEvent.SetData(""));
}
