namespace Teefolk.Engine;

/// <summary>The sky, the sun and the fog. Of several that are running, the one enabled last holds.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere Current => Stage.Current.Atmospheres is [.., var last] ? last : Stage.Current.DefaultAtmosphere;

    public Color Zenith { get; set; } = Color.Hex(0x2F8FF0);

    /// <summary>The sky at eye level, and the colour into which the distance fades.</summary>
    public Color Horizon { get; set; } = Color.Hex(0xC9F0FF);

    /// <summary>Transparent for a clear sky.</summary>
    public Color Clouds { get; set; } = Color.White;

    /// <summary>The direction toward the sun; it need not be of unit length.</summary>
    public Vector3 ToSun { get; set; } = new(-0.5f, 0.8f, -0.45f);

    /// <summary>Multiplies the side of things that faces the sun.</summary>
    public Color Sunlight { get; set; } = new(1.03f, 1.01f, 0.96f);

    /// <summary>Multiplies the side that faces away: a colour, never a grey.</summary>
    public Color Shade { get; set; } = new(0.66f, 0.69f, 0.88f);

    public float FogStart { get; set; } = 90;
    public float FogEnd { get; set; } = 600;

    protected override void OnEnable() => Stage.Current.Atmospheres.Add(this);

    protected override void OnDisable() => Stage.Current.Atmospheres.Remove(this);
}
