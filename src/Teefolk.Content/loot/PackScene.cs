/*
 * Assembles the pack scene and its clips. Build makes the parts first, then the CardPack, the
 * CardPackScene and the camera moves that refer to them, and last the tree that holds them all, so
 * a part given to a component must also be placed in that tree. What belongs to the reel is placed
 * relative to Cabinet and moves along with it. The clips find their nodes by name and report their
 * moments through events, one of which, Torn, is answered here.
 */
using static Teefolk.Engine.KeyTrack;

namespace Teefolk.Content;

/// <summary>
/// The card-pack scene: the pack on its pedestal, the grid of cards above and behind it, the reel's cabinet far overhead.
/// </summary>
internal static class PackScene
{
    private const string Stage = "Stage";
    /// <summary>
    /// Must equal the name that PackModel gives its root node, or the clips lose the pack.
    /// </summary>
    private const string Model = "Model";
    private const float PrizeDistance = 10.5f;

    private static readonly Vector3 Cabinet = new(0, 44, 30);
    private static readonly Vector3 Still = Vector3.Zero, Whole = Vector3.One;

    public static Node Build()
    {
        var controls = LootContent.Controls(out var lootUI, out var open, out var next);
        var cabinet = ReelCabinet.Build(out var reel, out var slot).At(Cabinet);
        // With cards of 4 by 5.35, the spacing leaves gaps of 0.6 across and 0.4 down.
        var grid = new Node("Grid") { new GridPositioning { itemsPerRow = 3, spacingX = 4.6f, spacingY = 5.75f, centerX = true } }
            .At(0, 17.5f, 9);
        // On the line from the grid's camera to the grid, at half the distance, so that a card is seen large and whole.
        var showcase = new Node("Showcase").At(0, 11, -15);
        // The prize's focus camera stands PrizeDistance before the prize, so the distance cancels
        // out and the camera ends up ViewDistance in front of the cabinet. Changing PrizeDistance
        // therefore alters how large the skin looks, not where the camera stands.
        var prize = new Node("Prize").At(Cabinet + new Vector3(0, 0.3f, PrizeDistance - ReelCabinet.ViewDistance));
        var ticket = LootCards.Ticket(1).At(Cabinet + new Vector3(0, 2, -16));
        var model = PackModel.Build(out var look);
        // The cards' container sits at y 3.5, where a full-sized card centred on it reaches from
        // 0.825 to 6.175 and so fits between the pouch's foot at 0.6 and the tear at 6.35.
        var pack = new CardPack
        {
            lootUI = lootUI,
            look = look,
            skinsReel = reel,
            cardMoveToInsertTranform = slot,
            cardShowcase = showcase,
            cardsContainer = new Node("Cards").At(0, 3.5f, 0).Turned(0, 180, 0),
            cardGridPositioning = grid.Require<GridPositioning>(),
            collectFocusCam = new()
            {
                focusOnTransform = grid,
                offset = new(0, -4.1f, -46),
                lookRotationOffset = new(11, 0, 0),
                duration = 0.35f,
            },
            lootDropper = LootCards.Dropper(1),
            trailParticles = Trail(),
        };
        // Placed on the prize's own node further down and also handed to CardPackScene.
        var prizeFocus = new FocusCameraOn { focusOnTransform = prize, offset = new(0, 0, -PrizeDistance), duration = 1 };
        open.OnClick(pack.Open);
        next.OnClick(pack.Next);

        // The pack's trail and the cards' container are made above but hang under the stage, so
        // they move with it. The grid, the showcase and the cabinet stay outside the pack's node,
        // and no clip touches them.
        return new Node("CardPackScene")
        {
            LootContent.Camera(Palette.Purple.Lighter(0.15f), Palette.Night).At(0, 5.6f, -19).Turned(7.5f, 0, 0),
            new Node("Pack")
            {
                new Node(Stage)
                {
                    LootContent.Pedestal(3.6f),
                    model.With(pack.trailParticles, new BlobShadow(2.9f)),
                    pack.cardsContainer,
                },
                new Animator(LootContent.Performance(Arrive(), Idle(), Open(), Leave(), reopens: false)).Set(Confetti),
                pack.lootDropper,
                pack.collectFocusCam,
                pack,
            },
            grid,
            showcase,
            cabinet,
            prize.With(prizeFocus),
            ticket,
            controls,
            new CardPackScene
            {
                cardPack = pack,
                skinsReel = reel,
                skinInsert = ticket.Require<LootItem>(),
                spinCameraShift = Cabinet + new Vector3(0, -1, -14),
                cardMoveToInsertTranform = slot,
                skinMoveToEndTranform = prize,
                lootUI = lootUI,
                skinFocusCam = prizeFocus,
                basicCardPackInfo = PackContent.Basic,
            },
        };
    }

    /// <summary>
    /// The managers are looked up when the event comes, not while the scene is being built. The
    /// confetti starts at y 6.2, close to the tear at 6.35.
    /// </summary>
    private static void Confetti(Animator animator) => animator.On("Torn", () =>
    {
        EffectsManager.Instance.SpawnConfetti(Vector3.Up * (PackModel.Height - 1), new Vector3(1.3f));
        SoundManager.Instance.PlayHitSound();
    });

    private static ParticleEmitter Trail() => new()
    {
        Texture = Stamps.Sparkle,
        Palette = [Palette.Yellow, Color.White],
        RatePerUnit = 2.5f,
        Area = new(5, 2, 1),
        Size = (0.5f, 1.1f),
        Lifetime = (0.4f, 0.8f),
    };

    /// <summary>
    /// HitGround falls on the moment the pack reaches the pedestal, with the squash right behind
    /// it. DoneMovingIn waits until the hop has ended at 0.88.
    /// </summary>
    private static AnimationClip Arrive() => new(1,
        Move(Model, (0, new(0, 14, 0)), (0.25f, new(0, 10, 0)), (0.5f, Still), (0.56f, Still), (0.72f, new(0, 0.9f, 0)),
            (0.88f, Still)),
        Turn(Model, (0, new(0, -400, 18)), (0.5f, Still), (1, Still)),
        Scale(Model, (0.3f, new(0.9f, 1.12f, 1)), (0.5f, Whole), (0.57f, new(1.22f, 0.76f, 1.2f)),
            (0.72f, new(0.94f, 1.07f, 1)), (1, Whole)))
    {
        Events = [(0.5f, "HitGround"), (0.9f, "DoneMovingIn")],
    };

    /// <summary>
    /// Begins and ends at rest, so that it follows Arrive and repeats without a jump.
    /// </summary>
    private static AnimationClip Idle() => new(3,
        Move(Model, (0, Still), (0.75f, new(0, 0.3f, 0)), (1.5f, Still), (2.25f, new(0, 0.3f, 0)), (3, Still)),
        Turn(Model, (0, Still), (0.75f, new(0, 14, 2)), (2.25f, new(0, -14, -2)), (3, Still)))
    {
        Loops = true,
    };

    // The pouch never gets narrower or lower than the cards that are by now inside it.
    private static AnimationClip Open() => new(1.3f,
        Turn(Model, (0, Still), (0.1f, new(0, 0, 2)), (0.2f, new(0, 0, -3)), (0.3f, new(0, 0, 3)), (0.4f, new(0, 0, -4)),
            (0.5f, new(0, 0, 4)), (0.6f, new(0, 0, -3)), (0.7f, Still)),
        Scale(Model, (0, Whole), (0.65f, new(1.2f, 0.98f, 1.5f)), (0.78f, new(0.98f, 1.15f, 1)), (0.95f, new(1.04f, 0.99f, 1)),
            (1.1f, Whole)),
        Move(PackModel.Strip, (0.7f, Still), (0.95f, new(2.5f, 3.5f, 0)), (1.3f, new(8, 2, 0))),
        Turn(PackModel.Strip, (0.7f, Still), (1.3f, new(0, 0, -220))),
        Scale(PackModel.Strip, (1.1f, Whole), (1.3f, Still)))
    {
        // Torn comes just after the strip starts to move at 0.7. Opened follows at 0.95, while the
        // strip is still in the air and before it shrinks away.
        Events = [(0.72f, "Torn"), (0.95f, "Opened")],
    };

    /// <summary>
    /// The stage carries the pedestal, the pack and the cards' container down together. The strip
    /// is held at the zero size on which Open ends, so that it stays out of sight on the way.
    /// </summary>
    private static AnimationClip Leave() => new(0.7f,
        Move(Stage, (0, Still), (0.15f, new(0, 0.6f, 0)), (0.7f, new(0, -22, 0))),
        Scale(PackModel.Strip, (0, Still)));
}
