namespace Wordspan.Engine.Tests.Rendering;

public sealed class TextWrapTests
{
    [Theory]
    [InlineData("feline mammal with soft fur", 13, "feline mammal|with soft fur")] // "feline mammal" is exactly 13 wide
    [InlineData("feline mammal with soft fur", 12, "feline|mammal with|soft fur")]
    [InlineData("a unbreakableword b", 5, "a|unbreakableword|b")] // too wide for any line: alone, not cut
    [InlineData("one\ntwo three", 40, "one|two three")] // a line feed always breaks
    [InlineData("  spaced   out  ", 40, "spaced out")]
    [InlineData("", 10, "")]
    public void Words_fill_each_line_up_to_the_width(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), TextWrap.Lines(text, width, line => line.Length));
    }
}
