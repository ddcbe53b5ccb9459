namespace Teefolk.Game;

/// <summary>
/// A course. The providers hold a light template of each, which has only its identity and the recipe
/// <see cref="build"/>; the map spawned from it for a round has the greens, targets and surfaces as well.
/// </summary>
public sealed partial class Map : Component
{
    public const string ResourceFolder = "Maps/";

    public enum GameMode { Race, Target, MiniGolf }

    /// <summary>The map's name on the wire, in the progression file and in translation keys.</summary>
    public required string saveId;
    public required GameMode gameMode;
    public required Template<Map> build;

    /// <summary>Gets a head start on <see cref="build"/> while the reel spins.</summary>
    public Action? prepare;

    /// <summary>Pictures are decoded when first shown, not at start-up.</summary>
    public required Lazy<Texture> picture;
    public Template? reelOptionOverride;
    public List<GreenSelector> greenSelectors = [];

    /// <summary>The ground and walls: what stands still for the putt preview to roll on.</summary>
    public Node? greenGameObject;
    public Node? targetsContainer;
    public Node? shotOverridesContainer;
    public Material? greenMat;
    public Material? fairwayMat;
    public Material? roughMat;
    public List<GolfPhysicsMaterial> additionalPhysicsMats = [];

    public List<Node> targets { get; } = [];
    public List<ShotOverrideArea> shotOverrides { get; } = [];

    public Texture icon => picture.Value;
    public string displayName => StringUtils.Capitalize(Localization.GetTranslation($"Map.{saveId}.Name"));
    public string gameModeDisplay => Localization.GetTranslation($"GameMode.{gameMode}");

    public Green? GetRandomGreen() => greenSelectors.Count == 0 ? null : Rng.Pick(greenSelectors).green;

    public Green? GetFurthestGreen()
    {
        Green? furthest = null;
        foreach (var selector in greenSelectors)
        {
            if (furthest is null || selector.Node.Position.Z > furthest.Node.Position.Z) furthest = selector.green;
        }

        return furthest;
    }

    public Green? GetClosetGreen(Vector3 position) =>
        greenSelectors.MinBy(selector => Vector3.DistanceSquared(selector.Node.Position, position))?.green;

    public Vector3 GetRandomTargetPos() => GetRandomGreen()?.pin.Node.Position ?? Vector3.Zero;

    public bool IsNearHole(Vector3 position, float cutoff) =>
        greenSelectors.Exists(selector => Vector3.DistanceSquared(selector.Node.Position, position) <= cutoff * cutoff);

    /// <summary>Fills the slots that are not permanent. Peers that pass the same seed get the same greens.</summary>
    public void SetupGreens(int seed)
    {
        var draws = new SubtractiveRandom(seed);
        foreach (var selector in greenSelectors) selector.Setup(draws);
    }

    public void ScaleOutGreens() => greenSelectors.ForEach(selector => selector.green?.ScaleOut());

    public void HideBeamParticles() => greenSelectors.ForEach(selector => selector.green?.HideBeamParticles());

    public override string ToString() => $"\"{displayName}\" ({saveId})";

    protected override void OnCreate()
    {
        targets.AddRange(targetsContainer?.Where(child => child.Active) ?? []);
        shotOverrides.AddRange(shotOverridesContainer?.Select(child => child.Require<ShotOverrideArea>()) ?? []);
    }

    protected override void OnDestroy() => Singleton.Of<RandomMapSelector>()?.Forget(this);
}
