/*
 * Checks the animator on a node called Lid, through a first layer that moves between Shut and
 * Slide and a second that holds Lift. Tests set triggers, speed or weights, let the app run, and
 * read the pose from the lid's position. The clips move it along different axes, so X shows what
 * Slide adds and Y what Lift adds.
 */
namespace Teefolk.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// X equals the clip's time in seconds, so a position can be read as a time.
    /// </summary>
    private static readonly AnimationClip Slide =
        new(1, ["Lid"], (time, pose) => pose[0].Position += Vector3.Right * time) { Events = [(0.505f, "Half")] };
    private static readonly AnimationClip Lift = new(1, KeyTrack.Move("Lid", (0, Vector3.Up * 2)));

    private readonly TestApp app = new();
    private readonly Node lid = new("Lid");
    private readonly Animator animator = new(
        new AnimationLayer(
            [new("Shut"), new("Slide", Slide)],
            new Transition(null, "Slide") { Trigger = "Open", FadeSeconds = 0 },
            new Transition("Slide", "Shut") { After = 1, FadeSeconds = 0.5f }),
        new AnimationLayer([new("Lift", Lift)]));

    public AnimatorTests() => app.Add(new Node { animator, lid });

    public void Dispose() => app.Dispose();

    [Fact]
    public void ATriggerPlaysAClipOnceShowsItsMarkedPoseAndFadesBack()
    {
        int halves = 0;
        animator.On("Half", () => halves++);
        animator.SetTrigger("Open");

        app.RunUntil(() => halves == 1);
        // The exact match matters: 0.505 is no multiple of a sixtieth of a second, so the pose
        // shown is that of the mark and not of the nearest step.
        Assert.Equal(0.505f, lid.Position.X);
        app.RunUntil(() => animator.StateName() == "Shut");
        // The state is already Shut, but the fade of half a second has only begun, so the lid is
        // still near 1.
        Assert.InRange(lid.Position.X, 0.9f, 1);
        app.Run(2);
        Assert.Equal((1, 0), (halves, lid.Position.X));
    }

    [Fact]
    public void APosedClipHoldsAtSpeedZeroAndALayerBlendsOverItByWeight()
    {
        animator.SetTrigger("Open");
        animator.Speed = 0;
        animator.Play("Slide", 0.8f);
        app.Run(1);
        Assert.Equal(new(0.8f, 0, 0), lid.Position);

        animator.SetLayerWeight(1, 0.5f);
        app.Step();
        // At weight 0.5 the upper layer takes half of the pose: X falls from 0.8 to 0.4, and Y
        // rises to half of Lift's 2.
        Assert.Equal(new(0.4f, 1, 0), lid.Position);
    }
}
