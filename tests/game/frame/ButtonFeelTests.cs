using OrvaneLibs.UIComponent;
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class ButtonFeelTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Node _face = new();
    private readonly Button _button = new();
    private readonly HeadlessDeviceHost _host = new();

    public ButtonFeelTests() => Device.Host = _host;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_press_sinks_the_face_only_while_it_is_over_an_unlocked_button()
    {
        Show(_button, new AdvancedButton(_face));
        Assert.Equal(0, After(Input.QueueMove));
        Assert.Equal(-22, After(Input.QueuePress));
        Assert.Equal(0, After(Input.QueueMove, x: 400));
        Assert.Equal(-22, After(Input.QueueMove));
        _button.Interactable = false;
        Assert.Equal(0, After(Input.QueueRelease));
        _host.Haptics.Clear();
        Assert.Equal(0, After(Input.QueuePress));
        Assert.Empty(_host.Haptics);
    }

    [Fact]
    public void A_sounding_button_squeezes_while_held_and_still_clicks()
    {
        var clicks = 0;
        _button.Clicked += () => clicks++;
        Show(_button, new GButton(_face) { canInnerBounce = true });
        Assert.Equal((-22, 0.92f), (After(Input.QueuePress), _face.Scale.X));
        Assert.Equal((0, 1, 1), (After(Input.QueueRelease), _face.Scale.X, clicks));
    }

    [Fact]
    public void A_bubble_tapped_quickly_ends_at_full_size()
    {
        Show(new ButtonBubble(_face));
        After(Input.QueuePress);
        After(Input.QueueRelease);
        Assert.True(_face.Scale.X < 1);
        _stage.Run(0.1f);
        Assert.Equal(Vector2.One, _face.Scale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_status_button_swaps_its_labels_and_takes_taps_only_if_made_to(bool takesTaps)
    {
        var (bright, grey) = (_stage.Add(new Label("Watch")), _stage.Add(new Label()));
        var status = takesTaps
            ? new StatusButtonNoInteractable(_button) { m_TextEnable = bright, m_TextDisable = grey }
            : new StatusButton(_button) { m_TextEnable = bright, m_TextDisable = grey };
        status.disableButton();
        Assert.Equal((takesTaps, !takesTaps), (_button.Interactable, status.isActive));
        Assert.Equal((false, true, "Watch"), (bright.Node.ActiveSelf, grey.Node.ActiveSelf, grey.Text));
        status.enableButton();
        Assert.Equal((true, true, false), (_button.Interactable, status.isActive, grey.Node.ActiveSelf));
    }

    [Fact]
    public void Cheats_stay_hidden_whatever_is_stored_and_however_long_the_button_is_held()
    {
        PebblixSetting.Instance.UseCheat = true;
        Show(new CheatManager(null, _face), new HeldButton(_face));
        After(Input.QueuePress);
        _stage.Run(3);
        Assert.False(_face.ActiveSelf);
    }

    private void Show(params Component[] components)
    {
        var node = components.Aggregate(new Node().Sized(200, 100).With(_face), (built, component) => built.Add(component));
        Scenes.Add(Canvas.Create("Canvas", 0).With(node));
        _stage.Step();
    }

    /// <summary>The height of the face one step after a pointer event.</summary>
    private float After(Action<Vector2> queue, float x = 0)
    {
        queue(new Vector2(x, 0));
        _stage.Step();
        return _face.AnchoredPosition.Y;
    }
}
