/*
 * Queues a press, a move and a release before the first step, then checks that they are spread
 * over three frames: the press frame keeps position 1, the later ones show the final 9.
 */
namespace Teefolk.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void ADragQuickerThanAFrameIsStillSeenAsPressMoveAndRelease()
    {
        using var app = new TestApp();
        app.App.Input.Press(new(1, 1));
        app.App.Input.Move(new(5, 5));
        app.App.Input.Release(new(9, 9));

        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            app.Step();
            return (Input.PointerDown, Input.PointerHeld, Input.PointerUp, Input.Pointer.X);
        }).ToList();

        Assert.Equal([(true, true, false, 1), (false, true, false, 9), (false, false, true, 9), (false, false, false, 9)], seen);
    }
}
