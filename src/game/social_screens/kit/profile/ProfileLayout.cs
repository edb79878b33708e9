/*
 * Builds the profile popup's node tree and wires its components together. Form lays out the
 * preview, the fields, the pickers and the save button, and Build adds the component that opens
 * and closes the popup. Both pickers get the same MainProfileManager, so a tap in either changes
 * the one preview. The form component receives only the name, the country and the buttons, so its
 * save does not include the picked avatar or frame.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The profile popup: an avatar's preview, the name, the country and the two pickers.</summary>
internal static class ProfileLayout
{
    private const float Width = Popups.ContentWidth;
    private const float PreviewSize = 232;
    /// <summary>
    /// The 20 matches the gap of the row that holds the preview and the fields.
    /// </summary>
    private const float FieldWidth = Width - PreviewSize - 20;
    private const float TabWidth = 300;
    private const float Tile = 112;

    public static Node Build(out SocialSetupProfileManager form) => Form(out var frame, out form).Add(new StateSetupProfile(frame, form));

    /// <summary>The popup without the component that opens and closes it.</summary>
    public static Node Form(out PopupFrame frame, out SocialSetupProfileManager form)
    {
        // Arguments are evaluated from left to right, so preview is assigned before Pickers reads
        // it.
        var popup = Popups.Framed("Profile", out frame,
            Row(20,
                Icon(Art.Avatar(0), PreviewSize, out var avatar).Add(new MainProfileManager(avatar, avatar.Node), out var preview),
                Column(16,
                    Field("Your name", out var name, FieldWidth).Named("ProfileName"),
                    Choice(out var country, FieldWidth).Named("ProfileCountry"))),
            Pickers(preview),
            Buttons.Green("Save", out var save, height: 140).Named("ProfileSave"));
        // IsShowSelectCountry keeps the country's row visible even when the country is known.
        form = new SocialSetupProfileManager(name, country, save, frame.CloseButton) { IsShowSelectCountry = true };
        return popup.Named("ProfilePopup").Add(form);
    }

    private static Node Pickers(MainProfileManager preview)
    {
        var avatars = new AvatarView(Choices(6, Tile, new("Avatar", AvatarItem), out var avatarGrid), preview);
        var frames = new FrameView(Choices(3, Tile, new("Frame", FrameItem), out var frameGrid), preview);
        // The panel is 2 * 112 + 50 = 274 high, room for two rows of tiles.
        return Column(16,
                Row(14, Buttons.Tab("Avatar", out var avatarTab, TabWidth), Buttons.Tab("Frame", out var frameTab, TabWidth)),
                Panel(Surfaces.Well, Width, 2 * Tile + 50)
                    .With(Page("Avatars", avatarGrid).Add(avatars), Page("Frames", frameGrid).Add(frames)))
            .Add(new GroupViewControllerCanvas([new(new(avatars, avatarTab)), new(new(frames, frameTab))]));
    }

    private static UIListViewCustom Choices(int columns, float size, Template item, out Node grid) =>
        new(Grid(columns, new Vector2(size), 10).Out(out grid), item);

    /// <summary>
    /// The mark goes to the item, which switches it off when filled and on when selected.
    /// </summary>
    private static Node AvatarItem() =>
        Buttons.Bare(Icon(null, Tile, out var picture).With(Mark(out var mark)), out _).Add(new ItemAvatar(picture, mark));

    private static Node FrameItem() =>
        Buttons.Bare(Group(Tile, Tile, Page("Holder").Out(out var holder), Mark(out var mark)), out _).Add(new ItemFrame(holder, mark));

    private static Node Mark(out Node mark) => Icon(Art.Check, 56).At(Anchor.BottomRight, -18, 18).Out(out mark);
}
