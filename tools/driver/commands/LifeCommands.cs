namespace Pebblix.Driver;

/// <summary>Time, the network and the app's life.</summary>
internal sealed class LifeCommands(GameRun game)
{
    [Command("wait")]
    public void Wait(double seconds) => game.Wait(seconds);

    [Command("clock")]
    public void MoveCalendar(double seconds) => game.Clock.Advance(TimeSpan.FromSeconds(seconds));

    [Command("net")]
    public void Net(string state) => game.Online = state switch
    {
        "on" => true,
        "off" => false,
        _ => throw new CommandException("usage: net on, net off"),
    };

    [Command("pause")]
    public void Pause() => game.Stage.SetPaused(true);

    [Command("resume")]
    public void Resume() => game.Stage.SetPaused(false);

    [Command("open")]
    public void Open(string url) => Device.ReceiveLink(url);

    /// <summary>Answers the exceptions that nobody has asked for, since those of the quit itself could not be had later.</summary>
    [Command("quit")]
    public List<string> Quit()
    {
        game.Stage.Quit();
        return RecordCommands.TakeErrors();
    }
}
