/*
 * Pins down the conventions of the engine's maths: handedness and order of turns, curves, box
 * crossing and the winding of built meshes. Fixed cases carry their expected numbers, while the
 * rotation test draws random angles and checks round trips.
 */
using CsCheck;

namespace Teefolk.Engine.Tests;

public sealed class MathsTests
{
    private static readonly Gen<Vector3> Angles =
        Gen.Select(Gen.Float[-360, 360], Gen.Float[-360, 360], Gen.Float[-360, 360], (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void TurnsFollowTheGamesHandednessAndOrder()
    {
        Assert.True(Vector3.Distance(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward) < 1e-6f);
        // Roll comes first, then pitch, then yaw: right turns to up, up to forward, and forward
        // back to right. Another order would end elsewhere.
        Assert.True(Vector3.Distance(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right) < 1e-6f);
        Assert.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-4f);
    }

    [Fact]
    public void ARotationIsRebuiltFromItsEulerAnglesAndFromItsAxes() => Angles.Sample(angles =>
    {
        // Rotations are compared rather than angles, because different Euler triples can describe
        // the same turn.
        var turn = Quaternion.Euler(angles);
        return Quaternion.Angle(turn, Quaternion.Euler(turn.EulerAngles)) < 0.5f
            && Quaternion.Angle(turn, Quaternion.LookRotation(turn * Vector3.Forward, turn * Vector3.Up)) < 0.01f;
    });

    /// <summary>
    /// Time 1 lies halfway from 1 to 5 and gives 3; 2.5 lies halfway from 5 down to 4.
    /// </summary>
    [Theory]
    [InlineData(-5, 1), InlineData(1, 3), InlineData(2, 5), InlineData(2.5f, 4.5f), InlineData(9, 4)]
    public void ALinearCurveIsStraightBetweenKeysAndLevelOutside(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0, 1), (2, 5), (3, 4)).Evaluate(time), 1e-5f);

    /// <summary>
    /// The box spans -1 to 1 on each axis. The last line follows y = x - 3, so it is already at x =
    /// 2 when it reaches y = -1 and misses. A line of no length inside the box counts as crossing.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0, 5, 0, 0, true)]
    [InlineData(-5, 0.9f, 0, 5, 0.9f, 0, true)]
    [InlineData(0, 0, 0, 0, 0, 0, true)]
    [InlineData(-5, 0, 0, -1.1f, 0, 0, false)]
    [InlineData(-5, 1.1f, 0, 5, 1.1f, 0, false)]
    [InlineData(-5, -3, 0, 5, 3, 0, true)]
    [InlineData(-5, -8, 0, 5, 2, 0, false)]
    public void ALineCrossesABoxOnlyWhereItPassesThroughIt(
        float fromX, float fromY, float fromZ, float toX, float toY, float toZ, bool crosses) =>
        Assert.Equal(crosses, Bounds.Around(Vector3.Zero, new(2, 2, 2)).Crosses(new(fromX, fromY, fromZ), new(toX, toY, toZ)));

    [Fact]
    public void EveryShapeFacesOutward()
    {
        Func<MeshBuilder, MeshBuilder>[] shapes =
        [
            m => m.Box(default, new(1, 2, 3)),
            m => m.RoundedBox(default, new(1, 2, 3), 0.2f),
            m => m.Sphere(default, 1),
            m => m.Cone(Vector3.Left, Vector3.Right, 1),
            m => m.BothSides(m => m.Capsule(Vector3.Down, Vector3.Up, 1)),
        ];
        foreach (var mesh in shapes.Select(shape => shape(new MeshBuilder()).Build()))
        {
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                Vertex a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c =
                    mesh.Vertices[mesh.Indices[i + 2]];
                var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
                // The shapes surround the origin, so a corner's position points outward. The
                // strict comparison also fails a triangle without area.
                Assert.True(Vector3.Dot(front, a.Position) > 0 && Vector3.Dot(front, a.Normal) > 0);
            }
        }
    }
}
