namespace Teefolk.Engine;

public enum Key { Backspace, Delete, Enter, Escape, Left, Right, Home, End, Paste, A, S, D, L, O, F12 }

/// <summary>Takes events from the window or a script and deals them out to steps, so that none is too quick to be seen.</summary>
public sealed class InputQueue
{
    private readonly Queue<Event> waiting = new();
    private HeldKey keysDownSinceStep;

    private enum Kind { Move, Press, Release, Cancel, Scroll, Key, Text }

    public bool IsEmpty => waiting.Count == 0;

    internal Vector2 Position { get; private set; }
    internal bool Held { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Released { get; private set; }
    internal bool Cancelled { get; private set; }
    internal float Wheel { get; private set; }
    internal Key? Key { get; private set; }
    internal string Typed { get; private set; } = "";
    internal HeldKey HeldKeys { get; private set; }
    internal HeldKey FreshKeys { get; private set; }

    public void Move(Vector2 position) => waiting.Enqueue(new(Kind.Move, position));

    public void Press(Vector2 position) => waiting.Enqueue(new(Kind.Press, position));

    public void Release(Vector2 position)
    {
        Move(position);
        waiting.Enqueue(new(Kind.Release, position));
    }

    /// <summary>
    /// Lets go of the pointer without a release, as when the window loses the focus or is minimised while it is held: what
    /// the press began is dropped, not done, and the button's coming up later, elsewhere, is no release either.
    /// </summary>
    public void Cancel() => waiting.Enqueue(new(Kind.Cancel, Position));

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public void Scroll(float notches) => waiting.Enqueue(new(Kind.Scroll, new(0, notches)));

    public void PressKey(Key key) => waiting.Enqueue(new(Kind.Key, default, key));

    public void Type(string text) => waiting.Enqueue(new(Kind.Text, default, default, text));

    public void Hold(HeldKey key, bool isDown)
    {
        if (isDown) keysDownSinceStep |= key & ~HeldKeys;
        HeldKeys = isDown ? HeldKeys | key : HeldKeys & ~key;
    }

    internal void Advance()
    {
        (FreshKeys, keysDownSinceStep) = (keysDownSinceStep, HeldKey.None);
        var before = Position;
        (Pressed, Released, Cancelled, Wheel, Key, Typed) = (false, false, false, 0, null, "");
        while (waiting.TryPeek(out var next))
        {
            // The end of a drag is seen with the pointer still down before it is let go.
            if (next.Kind == Kind.Release && Position != before) break;
            waiting.Dequeue();
            if (Apply(next)) break;
        }
    }

    /// <summary>Returns whether the event needs the rest of the step to itself.</summary>
    private bool Apply(in Event e)
    {
        switch (e.Kind)
        {
            case Kind.Move: Position = e.Point; return false;
            case Kind.Scroll: Wheel += e.Point.Y; return false;
            case Kind.Press: (Position, Pressed, Held) = (e.Point, !Held, true); return true;
            case Kind.Release: (Released, Held) = (Held, false); return true;
            case Kind.Cancel: (Cancelled, Held) = (Held, false); return true;
            case Kind.Key: Key = e.Key; return true;
            default: Typed = e.Text; return true;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Point, Key Key = default, string Text = "");
}
