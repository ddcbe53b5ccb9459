/*
 * Checks that numbers on screen use the separators of the device's language and can be read back
 * from that form. The theory launches the menu once per language, compares a counter, an
 * abbreviation and a translated sentence, then lets a collect flight add to the text that the
 * counter already holds.
 */
namespace Teefolk.Game.Tests;

public sealed class NumberTests
{
    private const string NoBreak = "\u00A0";

    [Theory]
    [InlineData("en", "1,400", "12.34K", "2.5mph")]
    [InlineData("ja", "1,400", "12.34K", "2.5mph")]
    [InlineData("de", "1.400", "12,34K", "2,5mph")]
    [InlineData("pt", "1.400", "12,34K", "2,5mph")]
    [InlineData("fr", "1" + NoBreak + "400", "12,34K", "2,5mph")]
    [InlineData("ru", "1" + NoBreak + "400", "12,34K", "2,5mph")]
    public void NumbersOnScreenAreWrittenAsTheLanguageWritesThemAndReadBack(
        string language, string thousands, string abbreviated, string wind)
    {
        using var game = TestApp.LaunchMenu(new() { Device = new() { Language = language } });
        var gems = StatusBar.Instance!.gemsText;
        PlayerProfile.Instance.AddGems(1400, true);
        game.Step();

        // The abbreviation cuts instead of rounding: 12,345 is written as 12.34K, so reading it
        // back gives 12,340.
        Assert.Equal(
            (thousands, abbreviated, 12_340L, wind),
            (gems.Text, StringUtils.AbbreviateNumber(12_345), StringUtils.ParseAbbreviatedNumber(abbreviated),
                ShownNumbers.Of(2.5, "0.0") + "mph"));
        Assert.False(gems.HasMissingGlyph);
        Assert.Contains(thousands, Localization.Format("Card.ReachTrophies", 1400));

        // A flight lands on the counter that it read.
        PlayerProfile.Instance.AddGems(600, false);
        // The counter still shows 1,400 here, so 2,000 comes out only if the flight can read this
        // language's thousands separator.
        CollectEffects.Instance.CollectGems(600, gems, new Vector3(Screen.Size / 2, 0), StatusBar.Instance.gemsContainer);
        game.Run(3);
        Assert.Equal(ShownNumbers.Whole(2000), gems.Text);
    }
}
