namespace Teefolk.Engine;

// A meeting is told to the running components on the ball's node and on the other collider's node, once for each collider.
public abstract partial class Component
{
    protected internal virtual void OnContactEnter(Contact contact) { }

    protected internal virtual void OnContactStay(Contact contact) { }

    protected internal virtual void OnContactExit(Collider other) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every step in which the two overlap, the first included.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider has been switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
}
