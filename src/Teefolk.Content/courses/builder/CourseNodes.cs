/*
 * Turns the geometry that rounds share into nodes that belong to one round. Build fills in the
 * map's fields and then returns a tree that holds the map and those same nodes; the other methods
 * each make one branch of it. Meshes and most materials come from the shared geometry and must not
 * be changed here, while nodes, colliders and emitters are made anew. Land in play gets solid
 * colliders, whereas gardens and the sea get only triggers. Random greens are left as templates,
 * which build their islets when they are used.
 */
namespace Teefolk.Content;

/// <summary>Puts a course's shared geometry into a fresh tree of nodes, with its colliders, volumes and markers.</summary>
internal sealed class CourseNodes(CourseGeometry geometry)
{
    private const float SeaRadius = 1200;

    /// <summary>
    /// One mesh serves all courses, since the colour comes from the material that Waters gives it.
    /// </summary>
    private static readonly Model Sea = new(mesh => mesh.Lathe([new(SeaRadius, 0), new(500, 0), new(200, 0), Vector2.Zero], 12));

    private CoursePlan Plan => geometry.Plan;
    private CourseTheme Theme => geometry.Theme;

    public Node Build(Map map)
    {
        Node[] slots =
        [
            .. Plan.Greens.Select(PermanentGreen),
            .. Plan.RandomGreens.Select(RandomGreen),
        ];
        // The selectors keep the order of the slots: permanent greens first, then random ones.
        map.greenSelectors = [.. slots.Select(slot => slot.Require<GreenSelector>())];
        // These must be the geometry's own materials and not those in CourseMaterials, because the
        // terrain is drawn with the shadowed copies and the ball compares by identity.
        map.fairwayMat = geometry.MaterialOf(GroundMesh.Surface.Fairway);
        map.greenMat = geometry.MaterialOf(GroundMesh.Surface.Green);
        map.roughMat = geometry.MaterialOf(GroundMesh.Surface.Rough);
        map.additionalPhysicsMats = [CourseMaterials.IceSurface(geometry.MaterialOf(GroundMesh.Surface.Ice))];
        map.greenGameObject = new Node("Ground") { geometry.Landforms.Where(form => form.IsInPlay).SelectMany(Terrain) };
        map.targetsContainer = new Node("BotTargets") { geometry.BotTargets.Select(point => new Node("Target").At(point)) };
        map.shotOverridesContainer = new Node("BotShots") { Plan.BotShots.Select(BotShot) };

        return new Node(map.saveId)
        {
            map,
            Sky(),
            map.greenGameObject,
            map.targetsContainer,
            map.shotOverridesContainer,
            new Node("Greens") { slots },
            new Node("Tees") { Plan.TeeMarkers.Select(TeeMarker) },
            new Node("Props") { Plan.Placements.Select(Placed) },
            new Node("Waters") { Waters() },
            new Node("Gardens") { geometry.Landforms.Where(landform => !landform.IsInPlay).Select(Garden) },
            Plants(),
            Distance(),
            Weather(),
        };
    }

    /// <summary>A trigger that reaches a little way down from a level.</summary>
    private static Node Volume(string tag, Vector2 centre, Vector2 size, float top, float depth = 1.5f) =>
        new Node(tag) { new BoxCollider(size.AtHeight(depth)) { IsTrigger = true } }
            .At(centre.AtHeight(top - depth / 2)).Tagged(tag);

    private static Node Placed(Placement placement)
    {
        var node = placement.Prop.Place().At(placement.Position);
        node.LocalRotation = placement.Rotation;
        return node;
    }

    /// <summary>
    /// The crown is a soft sphere that deadens a ball, and the trunk a thin capsule. The capsule is
    /// centred on the tree's foot, so it needs twice the crown's height to reach the middle of the
    /// crown.
    /// </summary>
    private static Node Planted(Planting.Sapling sapling) => Prop.Tall("Tree", sapling.Tree.Model)
        .At(sapling.Position).Turned(0, sapling.Turn, 0).Scaled(sapling.Scale)
        .With(
            new Canopy { centre = Vector3.Up * sapling.Tree.CrownHeight, radius = sapling.Tree.Model.Radius + 0.8f },
            new SphereCollider(sapling.Tree.CrownRadius)
            {
                Center = Vector3.Up * sapling.Tree.CrownHeight,
                Material = CourseMaterials.Foliage,
            },
            new CapsuleCollider(0.45f, sapling.Tree.CrownHeight * 2) { Material = CourseMaterials.Timber });

    /// <summary>
    /// The sun's direction is taken from ShadowMap, so that the light agrees with the shadows
    /// already worked out for the ground.
    /// </summary>
    private Atmosphere Sky() => new()
    {
        Zenith = Theme.Zenith,
        Horizon = Theme.Horizon,
        Clouds = Theme.Clouds,
        ToSun = ShadowMap.ToSun,
        Sunlight = Theme.Sunlight,
        Shade = Theme.Shade,
        FogStart = 120,
        FogEnd = 720,
    };

    /// <summary>
    /// Used both for the course's own land and for the islets of random greens. Each call makes new
    /// nodes round the same meshes.
    /// </summary>
    private IEnumerable<Node> Terrain(Landform landform)
    {
        yield return new Node("Surface")
        {
            new MeshRenderer(landform.Ground, geometry.Grounds),
            new MeshCollider(landform.Ground),
        }.OnLayer(Layers.Terrain);

        // The walls of a deck are slick and bouncy, so putts rebound from them; cliffs are rough
        // and take most of the speed away.
        bool isDeck = landform.Land.Kind == Land.Use.Deck;
        yield return new Node(isDeck ? "Walls" : "Cliffs")
        {
            new MeshRenderer(landform.Sides),
            new MeshCollider(landform.Sides) { Material = isDeck ? CourseMaterials.Rail : CourseMaterials.Timber },
        };
    }

    private Node Garden(Landform landform)
    {
        // There is no solid collider, so a ball sinks into the trigger, which reaches from 2 below
        // the land to 0.3 above it. The level is read at z = 0 and used for the whole outline.
        var (outline, level) = (landform.Land.Outline, landform.Land.LevelAt(0));
        return new Node("Garden")
        {
            new MeshRenderer(landform.Ground, geometry.Grounds),
            new Node("Cliffs") { new MeshRenderer(landform.Sides) },
            new Node(Tags.FallOff) { new PrismTrigger(outline.Trace(inset: 0), level - 2, level + 0.3f) }.Tagged(Tags.FallOff),
        };
    }

    private IEnumerable<Node> Waters()
    {
        yield return new Node("Sea") { new MeshRenderer(Sea.Mesh, CourseMaterials.Water with { Color = Theme.Water }) }
            .At(geometry.Area.Center.AtHeight(geometry.SeaLevel));
        // On a floating course the sea is drawn at 48, but the trigger spans 90.5 to 92, so a ball
        // counts as fallen long before it would reach the water. Otherwise the trigger's top is
        // the sea's surface at 94.
        yield return Plan.Floats
            ? Volume(Tags.FallOff, geometry.Area.Center, new Vector2(SeaRadius), top: CoursePlan.SeaLevel - 2)
            : Volume(Tags.Water, geometry.Area.Center, new Vector2(SeaRadius), top: CoursePlan.SeaLevel);

        foreach (var landform in geometry.Landforms)
        {
            if (!Plan.Floats) yield return new Node("Surf") { new MeshRenderer(landform.Surf, CourseMaterials.Surf) };
            foreach (var pond in landform.Ponds)
            {
                yield return new Node("Pond")
                {
                    new MeshRenderer(pond, CourseMaterials.Water),
                    new ScrollTexture { direction = Vector2.UnitX, speed = 0.002f, rotateSpeed = 0.2f },
                };
                // The top of the volume is the pond's own surface, so ponds may lie at different
                // heights.
                yield return Volume(Tags.Water, pond.Bounds.Center.XZ, pond.Bounds.Size.XZ, pond.Bounds.Max.Y);
            }
        }
    }

    private Node Plants()
    {
        // The grass is told where this round's balls are, so its material is not shared.
        var blades = CourseMaterials.Blades with { Values = new ShaderValues() };
        // The manager and the strips must hold the same blades instance, or what it sets would not
        // show on the grass.
        return new Node("Plants")
        {
            new GrassFieldManager { materialsToSync = [blades] },
            geometry.Planting.Trees.Select(Planted),
            geometry.Planting.Undergrowth.Select(strip =>
                new Node("Undergrowth") { new MeshRenderer(strip, Material.Plain, blades) }),
        };
    }

    /// <summary>
    /// Only floating courses have clouds, and they drift below the islands.
    /// </summary>
    private Node Distance() => new("Distance")
    {
        new MeshRenderer(geometry.Peaks),
        geometry.Clouds is null ? null : new Node("Clouds")
        {
            new MeshRenderer(geometry.Clouds, Material.Bright),
            new Move { sideToSideDirection = Vector3.Right * 14, sideToSideSpeed = 0.05f, moving = true },
        },
    };

    private Node? Weather()
    {
        const float Lifetime = 9, AreaPerParticle = 40;
        // The theme holds a factory rather than an emitter, so the settings below change only this
        // round's copy.
        if (Theme.Weather?.Invoke() is not { } weather) return null;

        var area = new Vector3(60, 16, geometry.Area.Height);
        // Starts with as many particles as the steady rate keeps alive. For a course 200 long that
        // is 60 * 200 / 40 = 300, and 300 / 9 a second over a mean life of 9 seconds keeps it
        // there.
        weather.Burst = (int)(area.X * area.Z / AreaPerParticle);
        (weather.Area, weather.Rate, weather.Lifetime) = (area, weather.Burst / Lifetime, (Lifetime / 2, Lifetime * 1.5f));
        (weather.Direction, weather.Speed) = (Vector3.Down, (0.8f, 1.6f));
        return new Node("Weather") { weather }.At(geometry.Area.Center.AtHeight(CoursePlan.GroundLevel + area.Y));
    }

    private Node TeeMarker(Vector2 point, int index) =>
        new Node($"Tee {index:00}") { new TeeOffLocation() }.At(Plan.OnGround(point));

    private Node BotShot((Shape Area, float Heading, float Power) shot) => new Node("BotShot")
    {
        new ShotOverrideArea
        {
            // Only the size and centre of the shape count, so a round area acts as a box.
            size = shot.Area.Size.AtHeight(6),
            maxUses = 8,
            dirHorzDeg = shot.Heading,
            dirHorzDegVariance = 1.5f,
            power = shot.Power,
            powerVariance = 1,
        },
    }.At(Plan.OnGround(shot.Area.Centre));

    private Node PermanentGreen(GreenPlan green)
    {
        // GreenNodes places everything relative to the pin, so the slot has to stand at the pin.
        var node = GreenNodes.Build(green, Plan.Mode);
        return new Node("GreenSlot") { node, new GreenSelector { green = node.Require<Green>(), permanentGreen = true } }
            .At(Plan.OnGround(green.Pin));
    }

    private Node RandomGreen(CoursePlan[] choices)
    {
        // The choices differ in size and worth but share their centre and level, so the first
        // one's pin serves for all.
        var pin = choices[0].OnGround(choices[0].Greens[0].Pin);
        return new Node("GreenSlot")
        {
            new GreenSelector { greenPrefabs = [.. choices.Select(islet => new Template<Green>(() => Islet(islet)))] },
        }.At(pin);

        Node Islet(CoursePlan islet)
        {
            // Islets is keyed by the plan object itself, so this must be one of the plans the
            // geometry was made from. The first use builds the landform, and later rounds reuse
            // it.
            var landform = geometry.Islets[islet].Value;
            // The landform's mesh is in world positions, but the green hangs under a slot at the
            // pin. Moving it by -pin cancels that: with the pin at (10, 100, 60), a vertex there
            // goes to the slot's origin and so ends up at (10, 100, 60) again.
            return GreenNodes.Build(islet.Greens[0], Plan.Mode)
                .With(new Node("Islet") { Terrain(landform), new MeshRenderer(landform.Surf, CourseMaterials.Surf) }.At(-pin));
        }
    }
}
