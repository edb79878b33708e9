/*
 * Checks how buttons move, scale, lock and click by sending pointer events through the real input
 * queue. Show places the components under test on one node with the shared face and steps once so
 * that they start; After queues an event, steps again and returns the face's height. The status,
 * internet and group tests skip the pointer and call the components directly. A headless device
 * host stands in for the device and records haptics.
 */
using OrvaneLibs.UIComponent;
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class ButtonFeelTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Node _face = new();
    private readonly Button _button = new();
    private readonly HeadlessDeviceHost _host = new();

    /// <summary>
    /// Set in the constructor body, after the field initializers have created the stage.
    /// </summary>
    public ButtonFeelTests() => Device.Host = _host;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_press_sinks_the_face_only_while_it_is_over_an_unlocked_button()
    {
        Show(_button, new AdvancedButton(_face));
        Assert.Equal(0, After(Input.QueueMove));
        Assert.Equal(-22, After(Input.QueuePress));
        // The button is 200 wide around zero, so 400 lies outside it. The press is still held,
        // which is why moving back sinks the face again without a new one.
        Assert.Equal(0, After(Input.QueueMove, x: 400));
        Assert.Equal(-22, After(Input.QueueMove));
        // Locked while held down: the face must still come up on release instead of staying sunk.
        _button.Interactable = false;
        Assert.Equal(0, After(Input.QueueRelease));
        // Drops what the first press recorded, so the empty list at the end speaks for the locked
        // press alone.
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

    /// <summary>
    /// The release comes one step after the press, while the squeeze is still under way. The face
    /// is still small at that point and must grow back to exactly full size, not stop at a scale in
    /// between.
    /// </summary>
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

    /// <summary>
    /// Disabling shows the grey label with the bright one's text. StatusButtonNoInteractable keeps
    /// the button interactable so that it can still answer taps, and only isActive tells that it is
    /// disabled.
    /// </summary>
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

    /// <summary>
    /// The second grey label has no enabled partner at its index, so its own text is kept, but it
    /// is shown and hidden along with the others.
    /// </summary>
    [Fact]
    public void A_custom_status_button_copies_a_label_only_where_the_enabled_list_has_one_to_match()
    {
        var (bright, firstGrey, extraGrey) = (_stage.Add(new Label("Free")), _stage.Add(new Label()), _stage.Add(new Label("kept")));
        var status = new StatusButonCustom(_button) { m_ListTextEnable = [bright], m_ListTextDisable = [firstGrey, extraGrey] };

        status.disableButton();
        Assert.Equal((false, false, "Free", "kept"), (_button.Interactable, bright.Node.ActiveSelf, firstGrey.Text, extraGrey.Text));
        Assert.True(extraGrey.Node.ActiveSelf);

        status.enableButton();
        Assert.Equal((true, true, false), (_button.Interactable, bright.Node.ActiveSelf, extraGrey.Node.ActiveSelf));
    }

    [Fact]
    public void A_button_that_needs_the_internet_is_judged_each_time_it_appears()
    {
        var online = false;
        Device.SetReachability(() => online);
        var node = _stage.Add(_button).Node.Add(new CheckAndDisableButtonOnEnable(_button));
        _stage.Step();
        Assert.False(_button.Interactable);

        online = true;
        // A change of connection alone does nothing; the check runs when the node is activated,
        // hence the switch off and on.
        Assert.False(_button.Interactable);
        node.SetActive(false);
        node.SetActive(true);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void A_group_marks_the_tapped_button_alone_and_a_switch_without_a_picture_only_flips()
    {
        var (on, off) = (Pebblix.UiKit.Art.Coin, Pebblix.UiKit.Art.Gift);
        var buttons = Enumerable.Range(0, 3).Select(_ => _stage.Add(new Button())).ToList();
        buttons.ForEach(button => button.Node.Add(new Image()));
        var group = _stage.Add(new GroupButton(buttons, on, off));

        group.OnClickButton(buttons[0]);
        group.OnClickButton(buttons[2]);
        // The first button was marked before the third was tapped, so this also shows that the
        // earlier mark is taken back.
        Assert.Equal([off, off, on], buttons.Select(button => button.Node.Require<Image>().Sprite));

        // This switch has no picture set, so flipping it must work without one. It starts out on.
        var toggle = _stage.Add(new UIButtonSetting());
        toggle.switchToggle();
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void Cheats_stay_hidden_whatever_is_stored_and_however_long_the_button_is_held()
    {
        // Turns the stored setting on, so the face can stay hidden only if that value is not
        // obeyed.
        PebblixSetting.Instance.UseCheat = true;
        Show(new CheatManager(null, _face), new HeldButton(_face));
        After(Input.QueuePress);
        _stage.Run(3);
        Assert.False(_face.ActiveSelf);
    }

    /// <summary>
    /// Components are added in the order given, so a button comes before the one that wraps it. The
    /// step afterwards lets them start before the first pointer event.
    /// </summary>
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
