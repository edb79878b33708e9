/*
 * Gives each button symbol a property that asks Get for a picture under art/glyphs anew at every
 * read. Nothing is checked in advance here, so a renamed or missing picture shows up as a
 * FileNotFoundException only when its property is read. The Glyph prefix keeps these names apart
 * from the coloured icons in the same class, as with GlyphChat and Chat.
 */
namespace Pebblix.UiKit;

// White symbols for buttons, 256 units square, made to be tinted.
public static partial class Art
{
    public static Sprite GlyphArrowDown => Get("glyphs/arrow_down");
    public static Sprite GlyphArrowLeft => Get("glyphs/arrow_left");
    public static Sprite GlyphArrowRight => Get("glyphs/arrow_right");
    public static Sprite GlyphChat => Get("glyphs/chat");
    public static Sprite GlyphCheck => Get("glyphs/check");
    /// <summary>
    /// Serves both the red button of Buttons.Close and the off side of Ui.Switch, so a new picture
    /// changes both.
    /// </summary>
    public static Sprite GlyphClose => Get("glyphs/close");
    public static Sprite GlyphCloud => Get("glyphs/cloud");
    public static Sprite GlyphEdit => Get("glyphs/edit");
    public static Sprite GlyphExit => Get("glyphs/exit");
    public static Sprite GlyphGear => Get("glyphs/gear");
    public static Sprite GlyphHaptic => Get("glyphs/haptic");
    public static Sprite GlyphInfinite => Get("glyphs/infinite");
    public static Sprite GlyphHint => Get("glyphs/hint");
    public static Sprite GlyphInfo => Get("glyphs/info");
    public static Sprite GlyphLock => Get("glyphs/lock");
    public static Sprite GlyphMail => Get("glyphs/mail");
    public static Sprite GlyphMusic => Get("glyphs/music");
    public static Sprite GlyphPeople => Get("glyphs/people");
    public static Sprite GlyphPerson => Get("glyphs/person");
    /// <summary>
    /// Ui.Plus draws it at 42 units on a face of 64 by 70.
    /// </summary>
    public static Sprite GlyphPlus => Get("glyphs/plus");
    public static Sprite GlyphQuestion => Get("glyphs/question");
    public static Sprite GlyphRestart => Get("glyphs/restart");
    public static Sprite GlyphSearch => Get("glyphs/search");
    public static Sprite GlyphSend => Get("glyphs/send");
    public static Sprite GlyphShare => Get("glyphs/share");
    public static Sprite GlyphSkip => Get("glyphs/skip");
    public static Sprite GlyphSound => Get("glyphs/sound");
    public static Sprite GlyphTrash => Get("glyphs/trash");
}
