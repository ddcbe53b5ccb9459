using static Teefolk.Content.Features;
using static Teefolk.Content.Shape;

namespace Teefolk.Game.Tests;

/// <summary>
/// Every code example of the guides in docs/ that is not a whole file, word for word, and run; the whole files are run
/// by <see cref="GuideFileTests"/>. <see cref="GuideTests"/> fails when a guide's example is no longer found here.
/// </summary>
public sealed class GuideExampleTests
{
    // docs/adding-a-course.md
    /// <summary>Round the pond, or carry it and save a shot.</summary>
    public static CourseDesign DuckPond { get; } = Race("DuckPond", Themes.Meadow, course =>
    {
        course.Island(Band((0, 0, 23), (-6, 60, 30), (4, 130, 28)).Ragged(), hills: 1.5f)
            .Tees(0, 0)
            .Fairway(Band((0, 18, 8), (-14, 64, 12), (2, 118, 9)))
            .Pond(Oval(10, 80, 9, 13))
            .Green(Oval(4, 128, 13, 12), pin: (4, 130));
        course.Put(Props.Windmill, 20, 146);
    });

    [Fact]
    public void TheCourseOfTheGuideIsPlayedToTheCup()
    {
        var trial = CourseTrial.Play(DuckPond, seed: 1);
        Assert.Empty(trial.Faults);
        Assert.InRange(trial.Shots, 1, 10);
    }

    [Fact]
    public void TheSkinOfTheGuideIsAWholeGolfer()
    {
        using var game = new TestApp();
        var bear = game.Add(new GolferModel(GuideCostumes.Bear).Build());
        game.Step();
        Assert.NotNull(bear.Get<Animator>());
        Assert.NotEmpty(bear.GetAllInChildren<MeshRenderer>());
    }

    [Fact]
    public void TheBumperOfTheGuideBouncesABall()
    {
        using var game = new TestApp();
        var mesh = new MeshBuilder().Sphere(Vector3.Zero, 1).Build();
        var bumper = game.Add(
            // docs/architecture.md
            new Node("Bumper")
            {
                new CylinderCollider(radius: 1, height: 1),
                new Node("Look") { new MeshRenderer(mesh) }.As(out var look),
                new Bouncer { visual = look, bounceForce = 20 },
            });
        game.Step();
        Assert.Same(look, bumper.Require<Bouncer>().visual);
    }

    [Fact]
    public void TheTestOfTheArchitectureGuidePasses()
    {
        // docs/architecture.md
        using var game = TestApp.LaunchMenu();
        game.Tap("Play");
        game.RunUntilScene("GameSelectionScene");
    }

    [Fact]
    public void TheTestOfTheNetworkGuidePasses()
    {
        // docs/network.md
        using var network = new TestNetwork(NetworkConditions.Poor, seed: 7);
        var (ann, bob) = (network.Launch(), network.Launch());
        network.GatherParty();
        network.Vanish(ann);
        network.RunUntil(() => bob.Read(() => NetworkManager.Instance.isSessionOwner));
    }

    [Fact]
    public void TheMatchOfTheMatchGuideIsPlayedToTheVerdict()
    {
        // docs/the-match.md
        using var game = TestApp.LaunchMatch(options: null, Map.GameMode.Target);   // up to the first shot
        game.PlayUntil(() => game.Round.state == RoundManager.State.RoundOver);     // ScriptedGolfer plays by pointer
    }

    private static CourseDesign Race(string id, CourseTheme theme, Action<CoursePlan> layOut) =>
        new(id, Map.GameMode.Race, theme, layOut);
}

/// <summary>Where the guide has a costume written: beside the others, whose colours it shares.</summary>
internal static class GuideCostumes
{
    private const int Cream = 0xFFF3DC;

    // docs/adding-a-skin.md
    public static Costume Bear { get; } = new(Skin: 0x9A6238, Signature: 0x3FCB6B)
    {
        Girth = 1.3f,
        Head = m => m.Skull().BothSides(m => m.Sphere(new(0.5f, 0.5f, 0), 0.22f)).Eyes().Muzzle(Cream, Ink),
    };
}
