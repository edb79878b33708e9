/*
 * Feeds sent messages to ChatLines.Tidy: a line of spaces or tabs still counts as blank, and a
 * lone "\r" comes out as "\n", as between "two" and "three".
 */
using SocialServices.Demo.Advance;

namespace Pebblix.Tests.SocialScreens;

public sealed class ChatLinesTests
{
    [Theory]
    [InlineData("Hello there", "Hello there")]
    [InlineData("one\ntwo", "one\ntwo")]
    [InlineData("one\n\n\n\n\n\ntwo", "one\n\n\ntwo")]
    [InlineData("one\r\n \r\n\t\r\n\u2028\u2029two\rthree", "one\n\n\ntwo\nthree")]
    [InlineData("\n\n\nhi\n\n\n", "hi")]
    [InlineData("\n \n", "")]
    public void A_message_shows_no_blank_line_at_its_ends_and_at_most_two_in_a_row(string sent, string shown) =>
        Assert.Equal(shown, ChatLines.Tidy(sent));

}
