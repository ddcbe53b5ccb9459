/*
 * Assembles the scene for one round, with only the display and the rules depending on the mode.
 * Hud.Build comes before GameManager and Rules because it yields the GameUI that both hold, along
 * with the shots display and the drag hint. The wind and speed emitters hang under the camera rig
 * and so move with it.
 */
namespace Teefolk.Content;

/// <summary>The scene in which a round is played: camera, controls, rules and display. The course is spawned into it.</summary>
internal static class ModeScene
{
    public static Node Build(Map.GameMode mode) => new($"{mode}")
    {
        CameraRig.Build().With(WindStreaks(), SpeedLines().As(out var speedLines)),
        ShotControls.Build(),
        Hud.Build(mode, out var gameUI, out var shots, out var dragHint),
        new GameManager
        {
            gameUI = gameUI,
            shotsUI = shots,
            controlsHelper = dragHint,
            speedParticles = speedLines.Require<ParticleEmitter>(),
        },
        Rules(mode, gameUI),
        new SceneLoadNotifier(),
    };

    /// <summary>
    /// Race has no arm of its own: it takes the default, as would a mode added to the enum without
    /// an arm here.
    /// </summary>
    private static MiniGameManager Rules(Map.GameMode mode, GameUI gameUI) => mode switch
    {
        Map.GameMode.Target => new TargetGameManager { gameUI = gameUI },
        Map.GameMode.MiniGolf => new MiniGolfGameManager { gameUI = gameUI },
        _ => new RaceGameManager { gameUI = gameUI },
    };

    private static Node WindStreaks() => new Node("Wind")
    {
        new ParticleEmitter
        {
            // Does not start by itself. WindParticles below holds the emitter, and neither rate
            // nor speed is set here.
            PlaysOnEnable = false,
            Texture = Stamps.Leaf,
            Facing = ParticleFacing.Motion,
            Direction = Vector3.Forward,
            Spread = (0, 4),
            Area = new(60, 40, 60),
            Lifetime = (0.6f, 1),
            Size = (0.05f, 0.09f),
            Stretch = 12,
            SizeOverLife = ParticleEmitter.Steady,
            Color = Color.White.WithAlpha(0.55f),
            ColorOverLife = ParticleEmitter.FadeInAndOut,
        }.As(out var streaks),
        new WindParticles { particleSystem = streaks },
    }.At(0, 0, 34);

    private static Node SpeedLines() => new Node("SpeedLines")
    {
        new ParticleEmitter
        {
            // Waits to be started; GameManager holds this emitter as speedParticles. A streak
            // covers 24 * 0.3 = 7.2 units back from z 8, so it dies just short of the rig's
            // origin.
            PlaysOnEnable = false,
            IsLocal = true,
            Rate = 90,
            Texture = Stamps.Leaf,
            Facing = ParticleFacing.Motion,
            Direction = Vector3.Back,
            Spread = (3, 5),
            Radius = (1.2f, 2.6f),
            Speed = 24,
            Lifetime = 0.3f,
            Size = 0.05f,
            Stretch = 22,
            SizeOverLife = ParticleEmitter.Steady,
            ColorOverLife = ParticleEmitter.FadeInAndOut,
        },
    }.At(0, 0, 8);
}
