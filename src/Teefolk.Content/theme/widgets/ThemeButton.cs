/*
 * Sizes the icon, text and margins of a button from its height, leaving the lip at the bottom
 * free. Button carries the clicks and Motion holds references to the parts it works on. OnClick
 * and WithGlare return the button, so calls can be chained.
 */
namespace Teefolk.Content;

/// <summary>A thick button with a lip: an icon, a text, or the two side by side.</summary>
public sealed class ThemeButton : Image
{
    private const float LipHeight = 20;

    internal ThemeButton(string? text, Sprite? icon, Color color, Vector2 size) : base(Shapes.Button, color)
    {
        Size = size;
        // A height of 104 gives a scale of 0.8, a lip of 16 and a face of 88.
        BorderScale = Math.Clamp(size.Y / 130, 0.6f, 1.3f);
        float lip = LipHeight * BorderScale, face = size.Y - lip, margin = text is null ? 0 : face * 0.2f;
        Icon = Ui.Icon(icon, face * 0.68f).Set(it => it.Active = icon is not null);
        Label = Ui.Text(text ?? "", MathF.Round(face * 0.47f)).FitWidth().Set(it => it.Active = text is not null);
        Motion = new ButtonUI { buttonFront = this, buttonText = Label, buttonImage = Icon };
        this.With(Button, Motion, new RectNode("Face") { Icon, Label }.Fill(margin, 0, margin, lip).Row(face * 0.1f));
    }

    public Button Button { get; } = new();
    public ButtonUI Motion { get; }
    public Label Label { get; }
    public Image Icon { get; }

    public ThemeButton OnClick(Action? action)
    {
        Button.Clicked += action;
        return this;
    }

    /// <summary>A sweep of light marks the screen's main action.</summary>
    public ThemeButton WithGlare()
    {
        Motion.glare = new Image(Shapes.Glare).Sized(Height);
        Motion.glareEnabled = true;
        Add(new RectNode("GlareMask") { Motion.glare }.Fill(Space.Small, Space.Tiny, Space.Small, (LipHeight + 5) * BorderScale)
            .Clipped());
        // Parent is set only because the mask above took the glare in; index 0 puts that mask
        // beneath the icon and text.
        Motion.glare.Parent!.SiblingIndex = 0;
        return this;
    }
}
