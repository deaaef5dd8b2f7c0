/*
 * Checks how any text a player types becomes a file name: path marks, control characters, reserved
 * device names and overlong input all have to end up as a plain name.
 */
using Game.UserLevels;

namespace Game.Tests.UserLevels;

public sealed class UserLevelNamesTests
{
    /// <summary>
    /// The cases differ in treatment: a NUL is dropped but a tab becomes a space, and a combining
    /// accent is kept after a letter but dropped at the start.
    /// </summary>
    [Theory]
    [InlineData("Corner Park", "Corner Park")]
    [InlineData("  tight_spot-2  ", "tight_spot-2")]
    [InlineData("../../x", "x")]
    [InlineData("..", "level")]
    [InlineData("", "level")]
    [InlineData("   ", "level")]
    [InlineData(".hidden", "hidden")]
    [InlineData("a/b\\c:d", "a_b_c_d")]
    [InlineData("nul\0l", "null")]
    [InlineData("CON", "CON_")]
    [InlineData("lpt1", "lpt1_")]
    [InlineData("my.level.json", "my_level_json")]
    [InlineData("Café déjà", "Café déjà")]
    [InlineData("tab\there", "tab here")]
    [InlineData("Cafe\u0301 x", "Cafe\u0301 x")]
    [InlineData("\u0301x", "x")]
    public void A_name_becomes_a_safe_file_name(string raw, string expected)
    {
        var clean = UserLevelNames.Clean(raw);
        Assert.Equal(expected, clean);
        // Cleaning must be stable. CON becomes CON_, and CON_ has to stay CON_, or a cleaned name
        // would lead to another file when cleaned again.
        Assert.Equal(clean, UserLevelNames.Clean(clean));
        Assert.True(UserLevelNames.IsPlainFileName(clean));
    }

    [Fact]
    public void A_long_name_is_cut_to_the_limit_without_a_trailing_space()
    {
        // The space is character 40, so a cut that kept 40 characters would end in it. The
        // expected result is the 39 letters alone.
        var cut = UserLevelNames.Clean(new string('a', 39) + " bcd" + new string('e', 300));
        Assert.Equal(new string('a', 39), cut);
        Assert.Equal(UserLevelNames.MaxLength, UserLevelNames.Clean(new string('x', 300)).Length);
    }
}
