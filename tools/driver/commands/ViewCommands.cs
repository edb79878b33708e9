namespace Pebblix.Driver;

/// <summary>Looking at the screen.</summary>
internal sealed class ViewCommands(GameRun game)
{
    [Command("ui")]
    public static List<object> Ui()
    {
        var seen = Sight.All();
        return [.. seen.Where(one => one.Text is not null || one.Widget is not null || one.Popup is not null).Select(one => new
        {
            one.Node.Name,
            Types = one.Node.Components.Select(component => component.GetType().Name).ToList(),
            Text = Sight.TextWithin(one.Node, seen),
            X = MathF.Round(one.Area.X + View.Width / 2),
            Y = MathF.Round(View.Height / 2 - one.Area.Max.Y),
            Width = MathF.Round(one.Area.Width),
            Height = MathF.Round(one.Area.Height),
            Pressable = one.IsPressable,
        })];
    }

    [Command("until")]
    public void Until(string what, double seconds = 30)
    {
        if (!game.StepUntil(() => Sight.Find(what).Count > 0, seconds))
        {
            var texts = Sight.All().Select(one => one.Text).Where(text => !string.IsNullOrEmpty(text)).Distinct();
            throw new CommandException($"'{what}' is not visible after {seconds} s; the screen says: {string.Join(" | ", texts)}");
        }
    }
}
