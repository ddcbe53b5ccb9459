namespace Teefolk.Game;

/// <summary>A translator that also fills "{0}", "{1}" and so on.</summary>
public sealed class GolfTranslator : Translator
{
    public List<string> substitutions = [];

    public override void Translate(string? language = null)
    {
        base.Translate(language);
        text.Text = Localization.Substitute(text.Text, [.. substitutions]);
    }
}
