/*
 * Checks the link between level names and the translation table: KeyOf derives a row key from the
 * name itself, so renaming a level means renaming its row. The first test fixes the key format;
 * the second applies it to the shipped levels and table.
 */
using Game.Content;
using Game.LevelStart;
using Game.Localization;
using Game.Tests.Content;

namespace Game.Tests.LevelStart;

public sealed class LevelNamesTests
{
    [Theory]
    [InlineData("Back It In", "level_name_back_it_in")]
    [InlineData("Eye of the Needle", "level_name_eye_of_the_needle")]
    [InlineData("  Round-the Corner! ", "level_name_round_the_corner")]
    [InlineData("", "level_name_")]
    public void A_name_keys_its_row_in_lower_case_with_one_underscore_between_words(string name, string key) =>
        Assert.Equal(key, LevelNames.KeyOf(name));

    [Fact]
    public void Every_shipped_level_name_has_a_row_in_every_language_whose_english_is_the_name()
    {
        var table = LocalizationData.Load(LocalizationData.ResourceName, null);
        // ToDictionary throws on a repeated key, so a duplicate row in the shipped table fails the
        // test here.
        var rows = table.localizationItems.ToDictionary(item => item.key, item => item.values);
        var levels = LevelCatalogue.Load(ShippedContent.Folder).Levels;

        Assert.NotEmpty(levels);
        Assert.All(levels, level =>
        {
            var name = level.Data!.Name!;
            Assert.True(rows.TryGetValue(LevelNames.KeyOf(name), out var values), $"no row for \"{name}\"");
            // The enum value serves as the index into the row, so the order of the texts must
            // match Languages.
            Assert.Equal(name, values[(int)Languages.English]);
            Assert.Equal(5, values.Length);
            Assert.All(values, v => Assert.False(string.IsNullOrWhiteSpace(v), $"\"{name}\" lacks a translation"));
        });
    }
}
