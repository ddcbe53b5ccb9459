namespace Teefolk.Content;

/// <summary>A bar that fills from the left, with room for a text on it.</summary>
public sealed class ProgressBar : Image
{
    private const float Rim = 5;

    internal ProgressBar(Color color, Vector2 size) : base(Shapes.Pill, Palette.Ink)
    {
        Fill = new Image(Shapes.Bar, color) { BorderScale = MathF.Max(1, size.Y / 56) }.Fill();
        Label = Ui.Text("", Math.Clamp(size.Y * 0.64f, 22, TextSize.Body)).Fill(Space.Small, 0, Space.Small, 0);
        Slider = new Slider { Interactable = false, Fill = Fill };
        this.Named("Progress").Sized(size).With(new RectNode("Track") { Fill }.Fill(Rim), Label, Slider);
    }

    public Slider Slider { get; }
    public Image Fill { get; }
    public Label Label { get; }
}
