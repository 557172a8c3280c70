namespace Ringside.Desktop.Tests;

public sealed class FontSetTests
{
    // A letter missing from the atlases is drawn as a question mark.
    [Theory]
    [InlineData("Łukasz Wójcik")]
    [InlineData("Gökhan Yıldız")]
    [InlineData("Antonín Dvořák")]
    [InlineData("Ștefan Țiriac")]
    [InlineData("Đorđe Šćepanović")]
    [InlineData("Zoë O’Brien")]
    public void Every_letter_of_a_typed_european_name_is_in_the_atlases(string name)
    {
        var table = FontSet.Codepoints().ToHashSet();
        foreach (var rune in name.EnumerateRunes())
            Assert.True(table.Contains(rune.Value), $"U+{rune.Value:X4} '{rune}' of {name}");
    }
}
