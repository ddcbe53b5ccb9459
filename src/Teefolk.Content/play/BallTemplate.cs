/*
 * Builds the golf ball that is played and the plain one for the projection. Both start from
 * Rolling, which gives them the same collider, body and surface physics, so the previewed ball is
 * set up like the real one. Build then adds the look, the trails and the network parts, and hands
 * the visible pieces to GolfBall.
 */
namespace Teefolk.Content;

/// <summary>A ball with its body, shadow, trails and name tag, and the bare one that the putt preview rolls.</summary>
internal static class BallTemplate
{
    /// <summary>
    /// One template shared by all users. The ball is described by a function, not built on this
    /// line.
    /// </summary>
    public static Template<ProjectionBall> Projection { get; } = new(() => Rolling("ProjectionBall").With(new ProjectionBall()));

    /// <summary>
    /// The first With must stay ahead of the second: it sets the variables that GolfBall reads.
    /// Outline and trail start disabled. The first model id is used to begin with, so an empty list
    /// of ids would throw here.
    /// </summary>
    public static Node Build() => Rolling("GolfBall")
        .With(
            new Node("Look")
            {
                new Outline { Width = 0, ShowsThrough = true, Enabled = false }.As(out var outline),
                BallModels.Build(BallModels.Ids.First()).As(out var model),
            },
            new Node("Followers")
            {
                new Trail { Lifetime = 1.2f, Width = 0.3f, Glows = true, Enabled = false }.As(out var trail),
                OverheadSigns.NameTag(height: 0.8f, out var nameText),
            }.As(out var followers),
            new Node("GrassField") { new Tovari.FieldInfo() }.Scaled(0.9f),
            Flames("FeverTrail", Palette.Gold, Palette.Orange, Palette.Red).As(out var feverTrail),
            Flames("MaxPowerTrail", Palette.White, Palette.Sky, Palette.Purple).As(out var maxPowerTrail))
        .With(
            new NetworkObject(),
            new BodySync(),
            new BlobShadow(GolfBall.Radius * 1.35f),
            new GolfBall
            {
                model = model,
                outline = outline,
                trail = trail,
                followers = followers,
                nameText = nameText,
                feverTrail = feverTrail,
                maxPowerTrail = maxPowerTrail,
                holeInOneColor = Palette.Gold,
            });

    /// <summary>
    /// The body starts kinematic and without gravity, so the engine does not move a ball that has
    /// only just been made. Changes here reach the real ball and the projected one alike.
    /// </summary>
    private static Node Rolling(string name) => new(name)
    {
        new SphereCollider(GolfBall.Radius),
        new Body { UsesGravity = false, IsKinematic = true },
        new GolfBallPhysics { defaultGolfPhysicsMaterials = BallSurfaces.All },
    };

    /// <summary>
    /// The two trails of the ball differ only in name and colours; the settings below are common to
    /// both.
    /// </summary>
    private static Node Flames(string name, params Color[] palette) => new(name)
    {
        new ParticleEmitter
        {
            Texture = Stamps.Puff,
            Palette = palette,
            Rate = 14,
            RatePerUnit = 3.5f,
            Lifetime = (0.3f, 0.55f),
            Size = (0.35f, 0.7f),
            Speed = (0.2f, 1),
            Spread = (0, 180),
            Gravity = -3,
            SizeOverLife = ParticleEmitter.PopAndShrink,
        },
    };
}
