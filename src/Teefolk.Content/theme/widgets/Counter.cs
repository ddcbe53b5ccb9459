namespace Teefolk.Content;

/// <summary>An icon and the amount of what it stands for.</summary>
public sealed class Counter : Image
{
    internal Counter(Image icon, Label label) => this.Named("Counter").With(Icon = icon, Label = label);

    public Image Icon { get; }
    public Label Label { get; }
}
