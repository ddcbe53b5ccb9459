namespace Teefolk.Desktop.Tests;

public sealed class MessageBoxTests
{
    [Theory]
    [InlineData("EN", 60)]
    [InlineData("DE", 60)]
    [InlineData("JA", 30)]
    [InlineData("ZH-CN", 30)]
    public void AMessageIsBrokenIntoLinesThatFitAScreenWithoutLosingALetter(string language, int longest)
    {
        using var game = new TestApp();
        string message = Localization.GetTranslation(SaveNoticesUI.LostAtQuitKey, language);

        var lines = MessageBox.Wrap(message).Split('\n');
        Assert.True(lines.Length > 1);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, longest));
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }
}
