/*
 * Supplies the colours and mesh-drawing steps from which costumes build heads, torsos and hips.
 * The steps extend MeshBuilder and return a builder, so a costume chains them, with the paint and
 * the sub-mesh carrying over from one step to the next. Some steps, such as Brim and Peak, draw in
 * whatever paint they find, so the order of a chain matters. OnFace sets features on the same
 * ellipsoid that Skull draws, so they follow when the skull is reshaped.
 */
namespace Teefolk.Content;

/// <summary>Faces, hair and trimmings that several costumes share.</summary>
internal static class Features
{
    public const int Ink = 0x2A2140, White = 0xFFFFFF, Gold = 0xFFC933, Steel = 0xC3CFE0, Leather = 0x8A5632;

    /// <summary>The sub-mesh that takes the player's colour.</summary>
    public const int PlayerColored = 1;

    /// <summary>
    /// OnFace needs a point inside the 0.66 by 0.6 ellipse: beyond it the root is of a negative
    /// number and Z becomes NaN. Hats and hair are sized by hand against these radii, so a larger
    /// skull can poke through them.
    /// </summary>
    private static readonly Vector3 SkullRadii = new(0.66f, 0.6f, 0.62f);

    /// <summary>The point of the face that lies so far across and up from its middle, lifted off the skull a little.</summary>
    public static Vector3 OnFace(float x, float y, float lift = 0) =>
        new(x, y, SkullRadii.Z * MathF.Sqrt(1 - (new Vector2(x, y) / SkullRadii.XY).LengthSquared()) + lift);

    extension(MeshBuilder mesh)
    {
        // Draws into the player's sub-mesh, in white unless the callback repaints. The former
        // paint is not brought back, so a step that follows has to choose its own.
        public MeshBuilder InPlayerColor(Action<MeshBuilder> draw)
        {
            mesh.SubMesh = PlayerColored;
            draw(mesh.Paint(White));
            // This goes to 0, not to the previous value, so a nested call would put the rest of
            // the outer drawing in the ordinary sub-mesh.
            mesh.SubMesh = 0;
            return mesh;
        }

        public MeshBuilder Skull() => mesh.Ellipsoid(Vector3.Zero, SkullRadii, 18);

        /// <summary>A skull with ears, nose, eyes, cheeks and a smile.</summary>
        public MeshBuilder Person()
        {
            // Read before the chain repaints, so that nose and cheeks both blend from the skin and
            // not from each other.
            var skin = mesh.Color;
            return mesh.Skull()
                .BothSides(m => m.Ellipsoid(new(0.65f, -0.06f, 0), new(0.08f, 0.13f, 0.1f), 6))
                .Paint(Color.Lerp(skin, Color.Hex(0xF2604D), 0.18f)).Ellipsoid(OnFace(0, -0.12f), new(0.08f, 0.065f, 0.07f), 8)
                .Paint(Color.Lerp(skin, Color.Hex(0xFF5D6E), 0.35f)).Patches(0.4f, -0.17f, new(0.1f, 0.065f))
                .Eyes().Smile();
        }

        /// <summary>A pair of flat ovals that lie on the face.</summary>
        public MeshBuilder Patches(float x, float y, Vector2 radii, float lift = 0) => mesh.BothSides(m => m.At(
            OnFace(x, y, lift - 0.012f), new(-y * 95, x * 90, 0), m => m.Ellipsoid(Vector3.Zero, new(radii, 0.035f), 12)));

        // The default lift cancels the 0.012 that Patches sinks its ovals. The white glints sit
        // 0.024 above the skull so that they show on top of the ink.
        public MeshBuilder Eyes(float apart = 0.23f, float y = 0.02f, float lift = 0.012f) => mesh
            .Paint(Ink).Patches(apart, y, new(0.075f, 0.115f), lift)
            .Paint(White).BothSides(m => m.Sphere(OnFace(apart + 0.015f, y + 0.045f, lift + 0.012f), 0.028f, 5));

        public MeshBuilder Smile(float halfWidth = 0.13f, float y = -0.3f, float lift = 0)
        {
            // A parabola: with the defaults the mouth's middle is at -0.3 and its corners at -0.3
            // + 0.4 * 0.13 = -0.248. Two straight capsules a side, joined at t = 0.55, follow it.
            Vector3 Along(float t) => OnFace(halfWidth * t, y + 0.4f * halfWidth * t * t, lift);
            return mesh.Paint(0x6B2A3A).BothSides(
                m => m.Capsule(Along(0), Along(0.55f), 0.022f, sides: 4).Capsule(Along(0.55f), Along(1), 0.022f, sides: 4));
        }

        /// <summary>Covers the top and back of the skull.</summary>
        public MeshBuilder Hair(int color) =>
            mesh.Paint(color).At(new(0, 0.02f, -0.02f), new(-38, 0, 0), m => m.Dome(Vector3.Zero, new(0.7f, 0.66f, 0.67f), 16));

        public MeshBuilder Moustache(int color) => mesh.Paint(color)
            .BothSides(m => m.Capsule(OnFace(0.07f, -0.21f, 0.02f), OnFace(0.28f, -0.24f, 0.04f), 0.075f, 0.04f, 6));

        public MeshBuilder Beard(int color, float length) => mesh.Paint(color)
            .Ellipsoid(new(0, -0.42f, 0.28f), new(0.48f, 0.26f, 0.34f))
            .Cone(new(0, -0.46f, 0.38f), new(0, -0.5f - length, 0.56f), 0.3f, 0.04f, 10)
            .Moustache(color);

        /// <summary>An animal's pale muzzle with its nose.</summary>
        public MeshBuilder Muzzle(int color, int nose) => mesh
            .Paint(color).BothSides(m => m.Ellipsoid(OnFace(0.1f, -0.22f, -0.02f), new(0.15f, 0.12f, 0.11f), 8))
            .Paint(nose).Ellipsoid(OnFace(0, -0.12f, 0.06f), new(0.08f, 0.055f, 0.05f), 6);

        /// <summary>A hat's flat rim.</summary>
        public MeshBuilder Brim(float y, float radius) => mesh.Ellipsoid(new(0, y, 0), new(radius, 0.06f, radius), 16);

        /// <summary>A cap's peak.</summary>
        public MeshBuilder Peak(float y) =>
            mesh.At(new(0, y, 0.6f), new(-6, 0, 0), m => m.Ellipsoid(Vector3.Zero, new(0.46f, 0.05f, 0.4f)));

        public MeshBuilder Collar(int color) => mesh.Paint(color).Torus(new(0, 0.7f, 0.02f), 0.24f, 0.075f, 10);

        // The z is for the lower button. Stout costumes pass about 0.36 times their girth, as the
        // Chef does with 0.46 for 1.28, or the buttons would sink into the body.
        public MeshBuilder Buttons(int color, float z = 0.36f) =>
            mesh.Paint(color).Sphere(new(0, 0.46f, z - 0.02f), 0.045f, 6).Sphere(new(0, 0.27f, z), 0.045f, 6);

        // Girth widens and deepens the belly but leaves its height alone.
        public MeshBuilder Belly(int color, float girth = 1) =>
            mesh.Paint(color).Ellipsoid(new(0, 0.24f, 0.22f * girth), new(0.33f * girth, 0.36f, 0.21f * girth), 14);

        public MeshBuilder Scarf() => mesh.InPlayerColor(m => m
            .Torus(new(0, 0.68f, 0), 0.32f, 0.13f, 12)
            .At(new(0.2f, 0.42f, 0.4f), new(-14, 20, 10), m => m.RoundedBox(Vector3.Zero, new(0.2f, 0.44f, 0.09f), 0.04f)));

        // A cone squashed to 0.3 of its depth, and tilted so that the hem stands away from the
        // legs.
        public MeshBuilder Cape() => mesh.InPlayerColor(m => m
            .At(new(0, 0, -0.3f), new(12, 0, 0), m => m.Cone(new(0, -0.5f, 0), new(0, 0.72f, 0), 0.66f, 0.4f), new(1, 1, 0.3f)));

        /// <summary>Hangs from the hips.</summary>
        public MeshBuilder Skirt(float length) =>
            mesh.Cone(new(0, -length, 0), new(0, 0.1f, 0), 0.48f + 0.3f * length, 0.38f, 14);
    }
}
