namespace Teefolk.Content;

/// <summary>A shape with a text on it.</summary>
public sealed class Captioned : Image
{
    internal Captioned(Sprite shape, Color color, Label label) : base(shape, color) => Add(Label = label);

    public Label Label { get; }
}
