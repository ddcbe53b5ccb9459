namespace Teefolk.Game;

/// <summary>Takes a lamp, which is a glowing sprite, round the colour wheel.</summary>
public sealed class RainbowLight : Component
{
    private const float Saturation = 0.5f;
    private const float Value = 0.9f;

    /// <summary>Degrees of hue a frame.</summary>
    public float colorSpeed;

    private WorldSprite? light;
    private float h;

    protected override void OnStart() => light = Node.Get<WorldSprite>();

    protected override void OnFrame()
    {
        light?.Color = ColorHelpers.HsvToColor(h, Saturation, Value);
        h = Maths.Repeat(h + colorSpeed, 360);
    }
}
