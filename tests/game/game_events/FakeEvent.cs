/*
 * Stands in for a live event in the tests and writes the calls it receives into one list, in
 * order, so that a test can compare the whole sequence. Its data, icon and answer about home
 * rewards can be set from outside to create the situation that a test needs.
 */
using ORVGameEvent;
using Pebblix.UiKit;

namespace Pebblix.GameEvents.Tests;

/// <summary>An event that notes what it is told. It owns the item "OTime".</summary>
public sealed class FakeEvent(string id = "collectobject") : GameEvent
{
    public List<string> Heard { get; } = [];

    public string? Data { get; set; }

    public Sprite ItemIcon { get; set; } = Art.DoubleCollect;

    /// <summary>
    /// A function and not a flag, so that a test can count the questions, change the answer or call
    /// back while being asked.
    /// </summary>
    public Func<bool> HomeRewards { get; set; } = () => false;

    public override GameEventInfo GameEventType() => new(id, id);

    public override void FetchConfig() => Heard.Add("fetch");

    public override void SetData(string data) => Data = data;

    public override string? GetData() => Data;

    public override bool IsEnableInHomeUI() => false;

    public override bool CheckAutoShow(int inHomeCount) => false;

    public override void EnterHome(int inHomeCount) => Heard.Add($"home {inHomeCount}");

    public override void PlayGame() => Heard.Add("play");

    public override void OnHide() => Heard.Add("hide");

    public override bool CheckRewardsOnButtonAtHome() => HomeRewards();

    public override Sprite? GetInternalItemSprite(string itemID) => itemID == "OTime" ? ItemIcon : null;

    public override void IncreaseInternalItem(string itemID, int amount) => Heard.Add($"{itemID} {amount}");

    /// <summary>
    /// Not an override: the manager's SendMessage finds it by the name of the message, so renaming
    /// it would leave that message without a receiver.
    /// </summary>
    public void GetLevelData(Dictionary<string, object?> message) => Heard.Add($"level {message["n"]}");
}
