/*
 * Checks, for five languages, that MessageBox.Wrap breaks the notice of a save lost at quit into
 * several lines, none of them empty or over the limit, with its text intact.
 */
namespace Teefolk.Desktop.Tests;

public sealed class MessageBoxTests
{
    // What fits a screen 540 pixels wide in the box that the system draws.
    [Theory]
    [InlineData("EN", 35)]
    [InlineData("DE", 35)]
    [InlineData("RU", 35)]
    [InlineData("JA", 17)]
    [InlineData("ZH-CN", 17)]
    public void AMessageIsBrokenIntoLinesThatFitAScreenWithoutLosingALetter(string language, int longest)
    {
        using var game = new TestApp();
        string message = Localization.GetTranslation(SaveNoticesUI.LostAtQuitKey, language);

        var lines = MessageBox.Wrap(message).Split('\n');
        Assert.True(lines.Length > 1);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, longest));
        // Wrap may put a line break where a space stood, so spaces are left out on both sides.
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }
}
