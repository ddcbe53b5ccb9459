/*
 * Checks timed visual effects by starting each one in a small test game, letting a chosen stretch
 * of time pass and reading positions, scales or material values back. Every test creates and
 * disposes its own game. The run lengths matter, since they land either inside an animation or
 * past its end. Effects spawned through EffectsManager run in an app started with TestApp.Launch,
 * while the camera, grass and tunnel components are put into a bare TestApp.
 */
namespace Teefolk.Game.Tests;

public sealed class EffectTests
{
    [Fact]
    public void EveryEffectShowsParticlesAndThenRemovesItself()
    {
        using var game = TestApp.Launch(scene: null);
        var (effects, at, one, up) = (EffectsManager.Instance, Vector3.Zero, Vector3.One, Vector3.Up);
        Node[] spawned =
        [
            effects.SpawnRing(at, radius: 2, Color.Red, lifetime: 0.5f), effects.SpawnGroundExplosion(at, one, up),
            effects.SpawnConfetti(at, one), effects.SpawnStreamers(at, one, up), effects.SpawnExplosion(at, one),
            effects.SpawnHit(at, one), effects.SpawnSmokeRing(at, one, up), effects.SpawnBounce(at, one, up),
            effects.SpawnSplash(at, one), effects.SpawnHoleInOne(at, one), effects.SpawnRough(at, one, up),
            effects.SpawnSand(at, one, up),
        ];
        game.Step(3);

        // The ring was asked for with radius 2 and must be scaled to 6, three times that.
        Assert.Equal(new Vector3(6), spawned[0].LocalScale);
        Assert.Equal(-1, spawned[1].Forward.Y, 1e-4f);
        // One emitter with live particles anywhere in the effect's tree is enough; others in the
        // same tree may be empty at this moment.
        Assert.All(spawned, effect => Assert.Contains(effect.GetAllInChildren<ParticleEmitter>(), emitter => emitter.Count > 0));
        game.Run(3);
        Assert.All(spawned, effect => Assert.True(effect.IsDestroyed));
    }

    [Fact]
    public void AFloatingTextWaitsDriftsAndGoesAndTheNextDrawsAboveIt()
    {
        using var game = TestApp.Launch(scene: null);
        Node Spawn() => EffectsManager.Instance.SpawnFloatingText(
            default, Vector3.One, "+1", Color.White, Color.Black, Vector3.Up, 1, false);
        static int Order(Node text) => text.Require<FloatingText>().text.EnclosingCanvas!.Order;
        var (first, second) = (Spawn(), Spawn());

        Assert.True(Order(second) > Order(first));
        // The text must still be at its start after 0.18 seconds, and almost one unit up after
        // 0.18 + 0.8 = 0.98 seconds.
        game.Run(0.18f);
        Assert.Equal(Vector3.Zero, first.Position);
        game.Run(0.8f);
        Assert.InRange(first.Position.Y, 0.9f, 1);
        game.Step(3);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void ANewFocusTakesOverFromTheLast()
    {
        using var game = new TestApp();
        var camera = game.Spawn(new Camera()).Node;
        FocusCameraOn Focus(Vector3 offset, float seconds) =>
            game.Spawn(new FocusCameraOn
            {
                focusOnTransform = new Node(),
                offset = offset,
                lookRotationOffset = new(20, 0, 0),
                duration = seconds
            });

        Focus(new(50, 0, 0), 2).Focus();
        game.Run(0.5f);
        // The first focus still has 1.5 of its 2 seconds to go here. Were it to keep driving the
        // camera, the camera would end at x = 50 instead of at this offset.
        Focus(new(0, 5, -10), 0.5f).Focus();
        game.Run(2);

        Assert.Equal(0, Vector3.Distance(new(0, 5, -10), camera.Position), 1e-3f);
        Assert.Equal(20, camera.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void AViewTargetGoesBackAndRestoresTheFollower()
    {
        using var game = new TestApp();
        // The damp time of 0.7 differs from both view speeds, so finding it again at the end shows
        // that the follower's own value came back.
        var follower = game.Spawn(new SmoothFollower { target = new Node(), smoothDampTime = 0.7f });
        var view = game.Spawn(new ViewTarget { smoothPosition = follower, moveSpeed = 0.9f, moveBackSpeed = 0.8f });

        view.View(new Node().At(10, 0, 0), viewTime: 1);
        game.Run(0.9f);
        Assert.Equal(10, follower.Node.Position.X, 0.1f);
        game.Run(3);

        Assert.Equal(0, follower.Node.Position.X, 0.1f);
        Assert.Equal(0.7f, follower.smoothDampTime);
    }

    [Fact]
    public void GrassHearsOfSpheresFirstAndOnlyOfItsLayers()
    {
        using var game = new TestApp();
        // Each tuple is position, shape and layer. Shape 0 is the sphere, and the field at x = 3
        // lies on layer 5, outside the mask of 1, which leaves four fields with two spheres among
        // them.
        foreach (var (x, shape, layer) in new[] { (1, 1, 0), (2, 0, 0), (3, 0, 5), (4, 1, 0), (5, 0, 0) })
            game.Add(new Node { new FieldInfo { distanceField = (FieldInfo.DistanceFieldType)shape } }.At(x, 0, 0)
                .OnLayer(layer));
        var values = new ShaderValues();
        game.Spawn(new GrassFieldManager { fieldLayers = 1, materialsToSync = [new Material { Values = values }] });

        game.Step();

        Assert.Equal((4, 2), (values.Integers["_DisplacementCount"], values.Integers["_DisplacementSphereCount"]));
        // Spheres (5 and 2) fill the front of the array and the others (1 and 4) follow, so the
        // sphere count marks where one kind ends. The inverses must keep the same order: entry 0
        // belongs to x = 5, hence -5.
        Assert.Equal([5, 2, 1, 4], values.Matrices["_DisplacementTransformations"].Take(4).Select(pose => pose.Translation.X));
        Assert.Equal(-5, values.Matrices["_DisplacementTransformationsInverse"][0].Translation.X);
    }

    [Fact]
    public void HidingATunnelInMidFadeRunsFromFullAndSwitchesItOff()
    {
        using var game = new TestApp();
        var mesh = new MeshRenderer(new MeshBuilder().Build());
        var tunnel = game.Add(new Node { mesh, new TunnelShader() }.Inactive()).Require<TunnelShader>();

        tunnel.Show();
        game.Run(0.1f);
        Assert.Equal(0.3f, mesh.Material.Values!.Numbers["_Transparency"], 0.06f);
        tunnel.Hide();
        // The fade covers about 0.3 in 0.1 seconds. Hiding restarts from 1, so 0.7 is left; going
        // on from the 0.3 reached by Show would leave about 0.
        game.Run(0.1f);
        Assert.Equal(0.7f, mesh.Material.Values.Numbers["_Transparency"], 0.06f);
        game.Run(0.3f);

        Assert.False(tunnel.Node.Active);
        // The renderer was built without a material of its own, and the fade must not have written
        // its values into the shared plain one.
        Assert.Null(Material.Plain.Values);
    }
}
