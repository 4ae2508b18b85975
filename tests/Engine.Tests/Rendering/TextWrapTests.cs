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

    [Theory]
    [InlineData("feline mammal with soft fur", 13, 1, "feline…")] // "feline mammal…" would be 14 wide
    [InlineData("one; two three four", 8, 1, "one…")] // no mark is left before the ellipsis
    [InlineData("feline mammal with soft fur", 13, 2, "feline mammal|with soft fur")] // it all fits: no ellipsis
    public void Past_the_most_lines_the_last_one_kept_ends_in_an_ellipsis(string text, float width, int maxLines, string expected)
    {
        Assert.Equal(expected.Split('|'), TextWrap.Lines(text, width, line => line.Length, maxLines));
    }
}
