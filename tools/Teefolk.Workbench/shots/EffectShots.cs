/*
 * Lays out every card's picture in a grid for one snapshot, and in a second shot spawns a dozen
 * effects together on a lawn and photographs them at three moments.
 */
namespace Teefolk.Workbench;

/// <summary>The card pictures on one sheet, and the one-shot effects side by side as they unfold.</summary>
internal sealed class EffectShots : IShotList
{
    public IEnumerable<Shot> Shots() => [new("card-pictures", null, CardPictures), new("effects", null, Effects)];

    private static void CardPictures(TestApp game, Snap snap)
    {
        var pictures = Resources.LoadAll<Card>("Cards/").Select(card => new Image(CardModels.PictureOf(card.id)));
        game.Add(new Canvas { new Image(color: Color.Hex(0x4FB3FF)).Fill(), new RectNode { pictures }.Fill(20)
            .Grid(4, 250, 350, 10) });
        game.Step();
        snap();
    }

    private static void Effects(TestApp game, Snap snap)
    {
        var lawn = new Material { Pattern = Pattern.Stripes, Color = Color.Hex(0x6FD24A) };
        // The lawn lies a twentieth of a unit below height zero, so that effects spawned at zero
        // are not level with its surface.
        game.Add(new Node("Lawn") { new MeshRenderer(new MeshBuilder().Disc(Vector3.Down / 20, 200).Build(), lawn) });
        game.Add(new Node("Camera") { new Camera() }.At(0, 15, -12).Turned(38, 0, 0));

        var (effects, one, up) = (EffectsManager.Instance, Vector3.One, Vector3.Up);
        Action<Vector3>[] spawns =
        [
            at => effects.SpawnBounce(at, one, up), at => effects.SpawnSand(at, one, up), at => effects.SpawnRough(at, one, up),
            at => effects.SpawnHit(at + up, one), at => effects.SpawnSplash(at, one), at =>
                effects.SpawnSmokeRing(at, one * 2, up),
            at => effects.SpawnHoleInOne(at, one * 0.7f), at => effects.SpawnRing(at, 2, Color.Red, 1),
            at => effects.SpawnGroundExplosion(at, one, up), at => effects.SpawnStreamers(at, one, up),
            at => effects.SpawnFloatingText(at + up, one * 2, "+250", Color.Yellow, Color.Black, at + up * 3, 1, front: true),
            at => effects.SpawnConfetti(at, one),
        ];
        // Three effects to a row, with rows 7 apart and columns spreading by 1.1 per row as they
        // recede from the camera. Index 5 lands at x 4.7, z 5; the division by 3 has to stay a
        // whole-number one for this.
        foreach (var (i, spawn) in spawns.Index()) spawn(new((i % 3 - 1) * (3.6f + i / 3 * 1.1f), 0, i / 3 * 7 - 2));
        // The waits add up, so the pictures show the effects about 0.1, 0.3 and 0.6 seconds after
        // they spawn.
        for (int moment = 1; moment <= 3; moment++)
        {
            game.Run(0.1f * moment);
            snap($"{moment}");
        }
    }
}
