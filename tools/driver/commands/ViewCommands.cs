using System.Reflection;

namespace Pebblix.Driver;

/// <summary>Looking at the screen.</summary>
internal sealed class ViewCommands(GameRun game)
{
    private static readonly FieldInfo ClickedListeners =
        typeof(Button).GetField(nameof(Button.Clicked), BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Command("ui")]
    public static List<object> Ui()
    {
        var seen = Sight.All();
        return [.. seen.Where(one => one.Text is not null || one.Widget is not null || one.Popup is not null)
            .Select(one => Entry(one, seen))];
    }

    /// <summary>The entries of <c>ui</c> for the visible nodes that WHAT names, whatever they show, such as a picture.</summary>
    [Command("area")]
    public static List<object> Area(string what)
    {
        var seen = Sight.All();
        return [.. Sight.Find(what).Select(one => Entry(one, seen))];
    }

    /// <summary>The paths of the active buttons that a press would reach and that nothing listens to.</summary>
    [Command("unwired")]
    public static List<string> Unwired()
    {
        var unwired = new List<string>();
        Visit(Stage.Current.Root, "");
        return unwired;

        void Visit(Node node, string path)
        {
            if (!node.ActiveInTree)
            {
                return;
            }

            if (node.Components.OfType<Button>().Any(IsUnwired))
            {
                unwired.Add(path);
            }

            foreach (var child in node.Children)
            {
                Visit(child, $"{path}/{child.Name}");
            }
        }
    }

    /// <summary>The names by which popups are opened: those of the main scene, and the level screen's own.</summary>
    [Command("popups")]
    public static Dictionary<string, string[]> Popups() => new()
    {
        ["main"] = Enum.GetNames<Frame.PopupController.PopupName>(),
        ["level"] = Enum.GetNames<Screens.GameUIManager.PopUpType>(),
    };

    [Command("until")]
    public void Until(string what, double seconds = 30)
    {
        if (!game.StepUntil(() => Sight.Find(what).Count > 0, seconds))
        {
            var texts = Sight.All().Select(one => one.Text).Where(text => !string.IsNullOrEmpty(text)).Distinct();
            throw new CommandException($"'{what}' is not visible after {seconds} s; the screen says: {string.Join(" | ", texts)}");
        }
    }

    private static object Entry(Sighting one, List<Sighting> seen) => new
    {
        one.Node.Name,
        Types = one.Node.Components.Select(component => component.GetType().Name).ToList(),
        Text = Sight.TextWithin(one.Node, seen),
        X = MathF.Round(one.Area.X + View.Width / 2),
        Y = MathF.Round(View.Height / 2 - one.Area.Max.Y),
        Width = MathF.Round(one.Area.Width),
        Height = MathF.Round(one.Area.Height),
        Pressable = one.IsPressable,
        Opacity = MathF.Round(one.Opacity, 3),
    };

    // A kind of button that acts by overriding its click needs no listener.
    private static bool IsUnwired(Button button) =>
        button.GetType().GetMethod("OnClicked", BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType == typeof(Button)
        && ClickedListeners.GetValue(button) is null;
}
