/*
 * Builds each club from a Design: colours, a shaft's thickness and a method that draws the head.
 * Design.Build draws grip, shaft and stripes down from the origin, then moves to the foot of the
 * shaft and calls the head's method there. The shaft stops 0.17 above the foot, so a head must
 * reach at least that high near x = 0 to join it. Build shares one full-length mesh per club,
 * while BuildForPicture draws a shorter one at each call.
 */
namespace Teefolk.Content;

/// <summary>
/// The clubs: the grip's end at the origin, the shaft down -y, the toe toward +x and the face looking along +z.
/// </summary>
internal static class ClubModels
{
    private const float Length = 2;

    /// <summary>A card shows the head large, on a stub of a shaft.</summary>
    private const float PictureLength = 1.25f;

    private const int Steel = 0xD5DEEE;
    private const int Gold = 0xFFC933;
    private const int Wood = 0xC98A4B;
    private const int Dark = 0x343A58;

    private static readonly IReadOnlyDictionary<string, Design> Designs = new Dictionary<string, Design>
    {
        ["starter"] = new(Grip: 0x3E8BFF, Shaft: Steel, Starter),
        ["iron"] = new(Grip: Dark, Shaft: Steel, Iron),
        ["driver"] = new(Grip: 0xF2434F, Shaft: Dark, Driver),
        ["mallet"] = new(Grip: 0x35B56A, Shaft: Wood, Mallet),
        ["hockey"] = new(Grip: 0xFFFFFF, Shaft: 0xF2434F, Hockey, Thickness: 0.05f),
        ["pan"] = new(Grip: 0xF2703C, Shaft: Steel, Pan),
        ["candy"] = new(Grip: 0x35C46A, Shaft: 0xFFFFFF, Candy, Thickness: 0.06f, Stripes: 0xF2364C),
        ["fish"] = new(Grip: 0xE8C48A, Shaft: 0x2C8C8C, Fish),
        ["hammer"] = new(Grip: 0x7A3FD1, Shaft: 0x8A5A36, Hammer, Thickness: 0.05f),
        ["royal"] = new(Grip: 0xB0246E, Shaft: Gold, Royal, Thickness: 0.042f),
    };

    /// <summary>
    /// Must stay below Designs, which it reads as the static fields are set. Each mesh is drawn on
    /// first use.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Lazy<Mesh>> Meshes =
        Designs.ToDictionary(club => club.Key, club => new Lazy<Mesh>(() => club.Value.Build(Length)));

    public static IEnumerable<string> Ids => Designs.Keys;

    public static Node Build(string id) => new(id) { new MeshRenderer(Meshes[id].Value, Material.Glossy) };

    /// <summary>
    /// Two nodes keep the turns apart: the inner one swings the club about its shaft, then the
    /// outer one leans the turned club to the side.
    /// </summary>
    public static Node BuildForPicture(string id) => new Node(id)
    {
        new Node { new MeshRenderer(Designs[id].Build(PictureLength), Material.Glossy) }.Turned(8, 155, 0),
    }.Turned(0, 0, -32);

    // A head is drawn about the foot of the shaft, standing on y = 0.

    private static void Starter(MeshBuilder head) => head
        .Paint(Steel).RoundedBox(new(0.15f, 0.1f, 0), new(0.5f, 0.2f, 0.15f), 0.06f)
        .Paint(0x3E8BFF).RoundedBox(new(0.17f, 0.1f, 0.06f), new(0.3f, 0.11f, 0.05f), 0.025f);

    private static void Iron(MeshBuilder head)
    {
        head.Paint(0xB4C2DC).Capsule(new(0, 0.3f, 0), new(0.02f, 0.07f, 0), 0.048f, 0.065f, 8);
        head.At(new(0.24f, 0.15f, 0), new(-18, 0, 12), blade =>
        {
            blade.RoundedBox(default, new(0.48f, 0.28f, 0.09f), 0.045f).Paint(0x5A668C);
            // Three grooves, at -0.06, 0 and 0.06. Their fronts reach 0.048, just proud of the
            // blade's face at 0.045, so that they are not hidden in it.
            for (int groove = -1; groove <= 1; groove++)
                blade.Box(new(0.01f, groove * 0.06f, 0.042f), new(0.32f, 0.018f, 0.012f));
        });
    }

    private static void Driver(MeshBuilder head) => head
        .Paint(0xF2434F).Ellipsoid(new(0.2f, 0.17f, -0.08f), new(0.32f, 0.18f, 0.24f), 16)
        .Capsule(new(0, 0.36f, 0), new(0.02f, 0.18f, -0.02f), 0.045f, 0.08f, 8)
        .Paint(Steel).Ellipsoid(new(0.21f, 0.16f, 0.1f), new(0.22f, 0.115f, 0.07f), 14);

    private static void Mallet(MeshBuilder head)
    {
        // The radius equals the height of the axis, so the barrel rests on y = 0. The two bands
        // are 0.01 wider so that they show.
        head.Paint(0xE8B673).Cylinder(new(0, 0.17f, -0.34f), new(0, 0.17f, 0.2f), 0.17f, 16);
        head.Paint(0x35B56A).Cylinder(new(0, 0.17f, -0.29f), new(0, 0.17f, -0.21f), 0.18f, 16);
        head.Paint(0xF2434F).Cylinder(new(0, 0.17f, 0.07f), new(0, 0.17f, 0.15f), 0.18f, 16);
    }

    private static void Hockey(MeshBuilder head) => head
        .Paint(0xF2434F).Capsule(new(0, 0.25f, 0), new(0.06f, 0.1f, 0), 0.05f, 0.07f, 8)
        .At(new(0.33f, 0.12f, 0), new(0, 0, 8), blade => blade
            .RoundedBox(default, new(0.64f, 0.19f, 0.07f), 0.035f)
            .Paint(0xFFFFFF).RoundedBox(new(0.05f, 0, 0), new(0.3f, 0.205f, 0.085f), 0.025f));

    /// <summary>
    /// The quarter turn lays the pan's axis along z. Its profile runs out under the base, over the
    /// rim and back at 0.05 to the centre, which gives the pan thickness and a floor for the egg.
    /// </summary>
    private static void Pan(MeshBuilder head) => head.At(new(0, 0.33f, -0.04f), new(90, 0, 0), pan => pan
        .Paint(0x4A5072)
        .Lathe([new(0, 0), new(0.27f, 0), new(0.35f, 0.11f), new(0.31f, 0.11f), new(0.25f, 0.05f), new(0, 0.05f)], 20)
        .Paint(0xFFFFFF).Dome(new(0, 0.05f, 0), new(0.2f, 0.035f, 0.17f)).Dome(new(0.07f, 0.05f, 0.07f), new(0.12f, 0.03f, 0.12f))
        .Paint(0xFFB92E).Dome(new(-0.02f, 0.07f, -0.01f), new(0.085f, 0.06f, 0.085f)));

    private static void Candy(MeshBuilder head)
    {
        const int Pieces = 9;
        // Points on a circle of radius 0.2, from 180 degrees, which is on the shaft's line at a
        // height of 0.27, under and up to 387. Neighbouring pieces share a point, so no gap opens,
        // and the lowest reaches about y = 0.
        static Vector3 Hook(int piece) => new Vector3(0.2f, 0.27f, 0) + new Vector3(Maths.Direction(180 + piece * 23), 0) * 0.2f;
        for (int i = 0; i < Pieces; i++)
            head.Paint(i % 2 == 0 ? 0xF2364C : 0xFFFFFF).Capsule(Hook(i), Hook(i + 1), 0.068f, sides: 8);
    }

    /// <summary>
    /// The fins are flattened to a quarter along z. The eyes are single ellipsoids that pass right
    /// through the head, the pupil longer than the white, so both sides have an eye.
    /// </summary>
    private static void Fish(MeshBuilder head) => head
        .Paint(0x3FB6F2).Ellipsoid(new(0.17f, 0.18f, 0), new(0.34f, 0.19f, 0.11f), 16)
        .Paint(0xDDF4FF).Ellipsoid(new(0.19f, 0.12f, 0), new(0.28f, 0.125f, 0.105f), 14)
        .Paint(0xFF8A3D).At(new(0, 0.18f, 0), default, fins => fins
            .Cone(new(-0.38f, 0, 0), new(-0.06f, 0, 0), 0.19f, sides: 8)
            .Cone(new(0.2f, 0.1f, 0), new(0.1f, 0.3f, 0), 0.13f, sides: 8), new(1, 1, 0.25f))
        .Paint(0xFF6B81).Sphere(new(0.5f, 0.16f, 0), 0.045f, 8)
        .Paint(0xFFFFFF).Ellipsoid(new(0.36f, 0.23f, 0), new(0.065f, 0.065f, 0.115f), 10)
        .Paint(Dark).Ellipsoid(new(0.37f, 0.23f, 0), new(0.038f, 0.038f, 0.128f), 8);

    /// <summary>
    /// The blue ellipsoid is wider than the block, 0.23 against 0.19 from the middle, so it stands
    /// out on both sides.
    /// </summary>
    private static void Hammer(MeshBuilder head) => head
        .Paint(0x9AA6C8).RoundedBox(new(0, 0.2f, -0.1f), new(0.38f, 0.38f, 0.62f), 0.05f)
        .Paint(Gold).RoundedBox(new(0, 0.2f, 0.1f), new(0.41f, 0.41f, 0.07f), 0.03f)
        .RoundedBox(new(0, 0.2f, -0.3f), new(0.41f, 0.41f, 0.07f), 0.03f)
        .Paint(0x5CE1FF).Ellipsoid(new(0, 0.2f, -0.1f), new(0.23f, 0.09f, 0.09f), 8);

    private static void Royal(MeshBuilder head) => head
        .Paint(Gold).Ellipsoid(new(0.19f, 0.16f, -0.05f), new(0.3f, 0.17f, 0.21f), 16)
        .Sphere(new(0, 0.42f, 0), 0.07f, 8)
        .At(new(0.25f, 0.29f, -0.05f), new(0, 0, -12), crown => crown
            .Paint(0xFFFFFF).Torus(default, 0.13f, 0.035f, 12)
            .Paint(Gold).Around(5, point => point
                .Cone(new(0.1f, 0, 0), new(0.15f, 0.19f, 0), 0.06f, sides: 6).Sphere(new(0.15f, 0.19f, 0), 0.028f, 6)))
        .Paint(0xF2366E).Ellipsoid(new(0.2f, 0.15f, 0.13f), new(0.12f, 0.085f, 0.06f), 8);

    /// <summary>
    /// Thickness is the shaft's radius, from which the grip and the stripes take theirs; null
    /// Stripes leaves the shaft plain.
    /// </summary>
    private sealed record Design(int Grip, int Shaft, Action<MeshBuilder> Head, float Thickness = 0.034f, int? Stripes = null)
    {
        private const float StripeLength = 0.16f;

        public Mesh Build(float length)
        {
            // Both are distances down from the origin. A length of 2 gives 0.54 and 1.78; the
            // picture's 1.25 gives about 0.34 and 1.03, so the head keeps its size while the shaft
            // shrinks.
            float gripEnd = length * 0.27f, shaftEnd = length - 0.22f;
            var club = new MeshBuilder()
                .Paint(Grip).Capsule(new(0, -0.05f, 0), new(0, -gripEnd, 0), Thickness + 0.028f, Thickness + 0.018f, 8)
                .Paint(Shaft).Capsule(new(0, -gripEnd, 0), new(0, -shaftEnd - 0.05f, 0), Thickness, sides: 8);
            // Each step paints half its length and leaves the rest bare. At a length of 2, stripes
            // start at 0.70, 0.86 and so on to 1.66, seven in all, and the limit of 1.70 keeps the
            // last above the shaft's end. Null Stripes ends the loop at once.
            for (float y = gripEnd + StripeLength; Stripes is { } stripe && y < shaftEnd - StripeLength / 2; y += StripeLength)
                club.Paint(stripe).Cylinder(new(0, -y, 0), new(0, -y - StripeLength / 2, 0), Thickness + 0.004f, 8);
            // Moves the origin to the foot, where the heads' coordinates begin.
            return club.At(new(0, -length, 0), default, Head).Build();
        }
    }
}
