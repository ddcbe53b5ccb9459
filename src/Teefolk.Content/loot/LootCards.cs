/*
 * Builds the loot items, each a thick slab with a world-space canvas on its face and a component
 * that refers to the labels and the twirl beside it. Dropper supplies builders for equipment,
 * coins, gems and the skin ticket. The last three go through Treasure, and Treasure and Equipment
 * both end in Card, which assembles the node. Skin is put together separately, because a golfer
 * and a second canvas stand in front of its face. They share one slab mesh, built on first use.
 */
namespace Teefolk.Content;

/// <summary>
/// The items that come out of packs and chests: thick cards, with a star on the back and a small canvas on the face.
/// </summary>
internal static class LootCards
{
    /// <summary>A won skin grows by this much as it joins the other cards.</summary>
    private const float SkinGrowth = 1.5f;

    /// <summary>
    /// World size of one canvas unit: a slab of 4 by 5.35 measures about 348 by 465 of them.
    /// </summary>
    private const float UnitSize = 0.0115f;

    private static readonly Vector3 Size = new(4, 5.35f, 0.16f);

    /// <summary>
    /// Sub-mesh 0 is the unpainted front board and takes a renderer's first material. Sub-mesh 1 is
    /// the painted back and takes the second, so the two sides can be coloured apart.
    /// </summary>
    private static readonly Lazy<Mesh> Slab = new(() =>
    {
        var mesh = new MeshBuilder();
        Plate(mesh, Size, radius: 0.5f);
        mesh.SubMesh = 1;
        // The half turn makes the smaller board face +z. Its surface ends up at 0.04 + 0.08 =
        // 0.12, beyond the front board's back at 0.08, and the star begins at 0.04 + 0.09 = 0.13,
        // so no two surfaces coincide.
        return mesh.At(new(0, 0, 0.04f), new(0, 180, 0), back =>
        {
            Plate(back.Paint(Palette.Navy), Size - new Vector3(0.4f, 0.4f, 0), radius: 0.35f);
            back.Paint(Palette.Gold).Star(new(0, 0, -0.09f), 1.25f);
        }).Build();
    });

    /// <param name="scale">The cards' size, as a share of those in a pack.</param>
    public static LootDropper Dropper(float scale) => new()
    {
        equipmentLootPrefab = new(() => Equipment(scale)),
        coinLootPrefab = new(() => Treasure(scale, Icons.Coins, "t:Currency.Coins", Palette.Orange,
            (twirl, count, trail) => new CoinLoot { twirl = twirl, countText = count, trailParticles = trail })),
        gemLootPrefab = new(() => Treasure(scale, Icons.Gems, "t:Currency.Gems", Palette.Teal,
            (twirl, count, trail) => new GemLoot { twirl = twirl, countText = count, trailParticles = trail })),
        skinInsertLootPrefab = new(() => Ticket(scale)),
    };

    public static Node Ticket(float scale) => Treasure(scale, Icons.Shirt, "t:Shop.RandomSkin", Palette.Pink,
        (twirl, count, trail) => new SkinInsertLoot { twirl = twirl, countText = count, trailParticles = trail });

    /// <summary>
    /// The layers run from the slab through the rays and the golfer to the caption at z -1.15,
    /// which keeps the name, the rarity and the tags in front of the figure.
    /// </summary>
    public static Node Skin()
    {
        var face = Face(Ui.Rays(330, Palette.White).At(0, 50));
        var caption = Face(
            Ui.Card().BottomBand(104, Space.Small, Space.Medium).With(
                Ui.Text("", TextSize.Body).TopBand(52, 2, Space.Small).As(out Label name),
                Ui.Text("", TextSize.Tiny, Palette.Yellow).BottomBand(36, Space.Small, Space.Small).As(out Label rarity)),
            Ui.Tag("t:Common.New").Scaled(1.25f).Rotated(12).TopLeft(0, Space.Large).Inactive().As(out Captioned isNew),
            Ui.Card().Sized(210, 116).Bottom(116).Inactive().As(out Image duplicate).With(
                Ui.Text("t:Loot.Duplicate", TextSize.Tiny).TopBand(44, Space.Tiny, Space.Small),
                Ui.Amount(Icons.Gem, "+" + ShownNumbers.Whole(SkinsReel.DuplicateGems), TextSize.Small).BottomBand(48, Space.Small)
                    .As(out Counter gems)));
        // A golfer faces +z and the card's face looks to -z, so 180 of the 192 degrees turn the
        // figure to the front and the other 12 set it at a slight angle.
        var golfer = Golfers.Character().At(0, -1.2f, -0.55f).Turned(0, 192, 0).Scaled(1.05f);
        var slab = new MeshRenderer(Slab.Value, Material.Plain, Material.Plain);
        // The card starts at 1 / 1.5 of full size, so that growing by SkinGrowth brings it to 1,
        // the scale of the cards in a pack.
        return new Node("SkinLoot")
        {
            new Node("Card") { slab, face, golfer, caption.At(0, 0, -1.15f) }.Scaled(1 / SkinGrowth),
            Sway().As(out var twirl),
            new SkinLoot
            {
                twirl = twirl,
                skinLoader = golfer.Require<SkinLoader>(),
                displayNameText = name,
                rarityText = rarity,
                rarityMeshRenderer = slab,
                indicatorNew = isNew,
                indicatorDuplicate = duplicate,
                indicatorDuplicateGemsCount = gems.Label,
                indicatorDuplicateGemsIcon = gems.Icon,
            },
        };
    }

    private static Node Equipment(float scale)
    {
        // The slot has to come with an upgrade button, because that button's node becomes the
        // upgrade meter below. Without one, building the item would throw.
        var slot = CardWidgets.Slot(asMeter: true);
        var card = slot.Require<UICard>();
        var count = Ui.Text("", TextSize.Title, Palette.Yellow).AlignRight().Sized(200, 90).TopRight(Space.Small, 170);
        return Card(scale, Face(slot, count), count, (twirl, label, trail) => new EquipmentLoot
        {
            uiCard = card,
            upgradeMeter = card.btnUpgrade!.Node,
            twirl = twirl,
            countText = label,
            trailParticles = trail,
        });
    }

    private static Node Treasure(
        float scale, Sprite icon, string name, Color color, Func<Twirl, Label, ParticleEmitter, LootItem> item)
    {
        var count = Ui.Text("", TextSize.Title).BottomBand(96, Space.Large, Space.Small);
        var face = Face(Ui.Card(color).Fill().With(
            Ui.Rays(320, Palette.White).At(0, 14),
            Ui.Icon(icon, 230).At(0, 14),
            Ui.Text(name, TextSize.Body).Wrapped().TopBand(84, Space.Small, Space.Small),
            count));
        return Card(scale, face, count, item);
    }

    /// <summary>
    /// The item callback runs last, once the label, the twirl and the trail exist, so that the loot
    /// component can refer to the very objects placed in this tree. The scale goes on the inner
    /// node and leaves the root's own scale alone.
    /// </summary>
    private static Node Card(float scale, Canvas face, Label count, Func<Twirl, Label, ParticleEmitter, LootItem> item)
    {
        // Does not play by itself when the card appears. Something has to start it.
        var trail = new ParticleEmitter
        {
            Texture = Stamps.Sparkle,
            Palette = [Palette.Yellow, Color.White],
            PlaysOnEnable = false,
            RatePerUnit = 1.6f,
            Area = Size with { Z = 0 },
            Spread = (0, 180),
            Size = (0.5f, 1.2f),
            Lifetime = (0.4f, 0.8f),
        };
        var twirl = Sway();
        return new Node("Loot")
        {
            new Node("Card") { new MeshRenderer(Slab.Value, Material.Bright, Material.Plain), trail, face }.Scaled(scale),
            twirl,
            item(twirl, count, trail),
        };
    }

    private static Twirl Sway() => new() { speed = 1.4f, angle = 2.5f };

    /// <summary>
    /// The canvas floats 0.03 in front of the slab's front at z -0.08, since surfaces at the same
    /// depth would flicker.
    /// </summary>
    private static Canvas Face(params ReadOnlySpan<Node?> parts) =>
        Canvas.InWorld("Face", CardWidgets.SlotSize.X, CardWidgets.SlotSize.Y, UnitSize)
            .At(0, 0, -Size.Z / 2 - 0.03f).With(parts);

    /// <summary>A thin board with round corners.</summary>
    private static void Plate(MeshBuilder mesh, Vector3 size, float radius)
    {
        const int Steps = 5;
        // Walks the outline clockwise as seen from the front, with six points on each of four
        // corners. Each corner's arc turns about a middle that is inset by the radius: for the 4
        // by 5.35 board and radius 0.5 the first middle is (1.5, 2.175), and its arc runs from
        // straight up to straight right. The radius must not exceed half the shorter side, or the
        // middles would change sides.
        Vector3[] rim =
        [
            .. from corner in Enumerable.Range(0, 4)
               from step in Enumerable.Range(0, Steps + 1)
               let middle = (size.XY / 2 - new Vector2(radius)) * new Vector2(corner < 2 ? 1 : -1, corner is 0 or 3 ? 1 : -1)
               select new Vector3(middle + Maths.Direction(90 - 90 * corner - 90f * step / Steps) * radius, -size.Z / 2),
        ];
        var depth = Vector3.Forward * size.Z;
        // The back takes the points in reverse, because their order decides which way a face
        // looks.
        mesh.Face(rim).Face([.. Enumerable.Reverse(rim).Select(point => point + depth)]);
        // One wall for each stretch of the outline. The remainder joins the last of the 24 points
        // to the first.
        foreach (var (i, point) in rim.Index())
            mesh.Face(point, point + depth, rim[(i + 1) % rim.Length] + depth, rim[(i + 1) % rim.Length]);
    }
}
