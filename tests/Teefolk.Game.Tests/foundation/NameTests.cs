/*
 * Tests the generator of rival names over thousands of seeds, the curse word filter, and the
 * menu's question for a name. The generator tests need no game, as a name follows from the seed
 * and the length limit alone. The filter tests start an app first, because the word list belongs
 * to a CurseWordUtil that lives in it.
 */
namespace Teefolk.Game.Tests;

public sealed class NameTests
{
    [Fact]
    public void SeededNamesAreVariedAndFitTheirLimit()
    {
        // Both factors are odd, so a seed is even exactly when i is, and the upper- and lower-case
        // halves below are both covered.
        var seeds = Enumerable.Range(1, 3000).Select(i => i * (i % 3 == 0 ? 3331 : 37)).ToList();
        var names = seeds.ConvertAll(seed => NameGenerator.GetRandomName(seed, 8));

        // No name fits in 3 characters, so the guest name is used, although it is longer than the
        // limit itself.
        Assert.Equal("Guest1", NameGenerator.GetRandomName(1, 3));
        Assert.InRange(names.Count(name => name.StartsWith("Guest")), 600, 900);
        Assert.True(names.Distinct().Count() > 2500);
        Assert.All(seeds.Zip(names).Where(pair => !pair.Second.StartsWith("Guest")), pair =>
        {
            var (seed, name) = pair;
            Assert.InRange(name.Trim().Length, 2, 8);
            // Even seeds give a capital first letter and odd ones a small one; names that start
            // with another character are left out.
            if (char.IsLetter(name[0])) Assert.Equal(seed % 2 == 0, char.IsUpper(name[0]));
        });
    }

    [Theory]
    [InlineData(10)]
    [InlineData(8)]
    public void ANameThatIsTooLongIsCutAtTheEndOfAWord(int maxLength)
    {
        var cuts = Enumerable.Range(1, 20_000).Select(i => i * 97.5)
            .Select(seed => (Short: NameGenerator.GetRandomName(seed, maxLength), Whole: NameGenerator.GetRandomName(seed, 1000)))
            .Where(pair => pair.Whole.Length > pair.Short.Length && pair.Whole.StartsWith(pair.Short, StringComparison.Ordinal))
            .ToList();

        // Guards against passing on an empty or tiny list.
        Assert.True(cuts.Count > 1000);
        Assert.All(cuts, pair =>
        {
            Assert.InRange(pair.Short.Length, 4, maxLength);
            (char last, char next) = (pair.Short[^1], pair.Whole[pair.Short.Length]);
            // A capital after a letter starts a new word, so only a small letter there means a cut
            // inside one.
            Assert.False(char.IsLetter(last) && char.IsLower(next), $"{pair.Short} is cut from {pair.Whole} mid-word");
            Assert.False(char.IsDigit(last) && char.IsDigit(next), $"{pair.Short} is cut from {pair.Whole} mid-number");
        });
    }

    [Fact]
    public void NoRivalIsNamedASlurByAccident()
    {
        var names = Enumerable.Range(1, 100_000).Select(i => NameGenerator.GetRandomName(i * 97, 10).ToLowerInvariant());
        Assert.DoesNotContain(names, name => name.Contains("fag") || name.Contains("fuk"));
    }

    /// <summary>
    /// One look-alike is seen through, as in p0rn, but d1ld0 has two and passes. Names that merely
    /// come close must not be blocked.
    /// </summary>
    [Theory]
    [InlineData("Birdie", false)]
    [InlineData("Knight", false)]
    [InlineData("Enigma7", false)]
    [InlineData("Jenny99", false)]
    [InlineData("Dani4", false)]
    [InlineData("xPORNx", true)]
    [InlineData("p0rn", true)]
    [InlineData("ffvvck", true)]
    [InlineData("d1ld0", false)]
    public void TheFilterSeesThroughCaseStretchingAndOneLookAlike(string text, bool blocked)
    {
        using var game = TestApp.Launch(null);
        Assert.Equal(blocked, CurseWordUtil.ContainsCurseWord(text));
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("de", false)]
    public void TheMenuAsksForANameOnceAndOnlyInEnglish(string language, bool asks)
    {
        var options = new TestOptions { Device = new() { Language = language } };
        using (var first = TestApp.Launch("MenuScene", options))
        {
            first.Run(1);
            Assert.Equal(asks, Scenes.Find<NamePopup>()!.panel.IsShown);
        }

        // The second run has the default device, so even the row that began in German is not asked
        // now: the first visit to the menu settles it.
        using var later = TestApp.Launch("MenuScene", options with { Device = new() });
        later.Run(1);
        Assert.False(Scenes.Find<NamePopup>()!.panel.IsShown);
    }

    [Fact]
    public void BlankLinesBlockNothingAndMaskingEndsOnWhatItCannotMask()
    {
        using var app = new TestApp();
        // An empty entry would be found in any text, so the blank lines and the one with only
        // spaces must be skipped, and the line endings trimmed.
        app.Spawn(new CurseWordUtil { curseWordsAsset = "Bogey\r\n\n  \nshank\n" });
        Assert.False(CurseWordUtil.ContainsCurseWord("par"));
        // The look-alike b0gey cannot be masked and stays as it is; the replacing must still end
        // and go on to mask shank.
        Assert.Equal("a ***** b0gey *****", CurseWordUtil.ReplaceCurseWords("a BOGEY b0gey shank", '*'));
    }
}
