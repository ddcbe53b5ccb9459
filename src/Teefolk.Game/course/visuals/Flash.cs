/*
 * Swings the opacity along a sine of the time since the start, leaving the rest of the colour as
 * it is.
 */
namespace Teefolk.Game;

/// <summary>Pulses the opacity of the image or world sprite that it is on.</summary>
public sealed class Flash : Component
{
    public float flashPeriod = 1;
    public float opacityMin;
    public float opacityMax = 1;

    private float startTime;
    private WorldSprite? sprRend;

    protected override void OnStart() => (startTime, sprRend) = (Time.Now, Node.Get<WorldSprite>());

    protected override void OnFrame()
    {
        var img = Node as Graphic;
        // The sine is moved from -1..1 to 0..1: with a period of 1 it starts halfway, peaks at
        // 0.25 seconds and is lowest at 0.75.
        float swing = (MathF.Sin((Time.Now - startTime) / flashPeriod * MathF.Tau) + 1) / 2;
        var color = (sprRend?.Color ?? img?.Color ?? Color.White).WithAlpha(Maths.Lerp(opacityMin, opacityMax, swing));
        img?.Color = color;
        sprRend?.Color = color;
    }
}
