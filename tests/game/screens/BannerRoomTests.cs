using Molvar.Ads;

namespace Pebblix.Screens.Tests;

/// <summary>The room that the screens leave for the banner.</summary>
public sealed class BannerRoomTests
{
    [Fact]
    public void A_banner_that_loads_while_a_press_is_held_gets_its_room_once_the_press_is_let_go()
    {
        using var stage = new TestStage();
        AdsManager.IsBannerReady = false;
        var bar = new Node("Bar") { Size = new Vector2(1080, 200) };
        Scenes.Add(Canvas.Create("Screen", 0).With(bar));
        var room = UIDeviceController.instance;
        room.Follow(bar);
        stage.Step();
        var closed = bar.OffsetMin.Y;

        Input.QueuePress(new(540, 1800));
        stage.Step();
        AdsManager.IsBannerReady = true;
        stage.Step();
        var held = bar.OffsetMin.Y;
        Input.QueueRelease(new(540, 1800));
        stage.Step();
        stage.Step();

        Assert.Equal((closed, closed + UIDeviceController.BannerRoom), (held, bar.OffsetMin.Y));
    }
}
