namespace Teefolk.Engine;

/// <summary>A rectangle that draws something. Children draw over their parent, later siblings over earlier ones.</summary>
public abstract class Graphic(string name) : RectNode(name)
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Hides the graphic alone; its children and components carry on.</summary>
    public bool Visible { get; set; } = true;
}
