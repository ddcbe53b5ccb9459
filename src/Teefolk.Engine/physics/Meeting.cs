namespace Teefolk.Engine;

/// <summary>In the order in which a ball's hooks are raised, so that leaving one volume never undoes entering the next.</summary>
internal enum MeetingKind { TriggerExit, ContactExit, TriggerEnter, ContactEnter, TriggerStay, ContactStay }

/// <summary>A hook that is owed to a ball and to the collider that it met.</summary>
internal readonly record struct Meeting(
    MeetingKind Kind, Collider Ball, Collider Other, Vector3 Point = default, Vector3 Normal = default)
{
    public void Raise()
    {
        Tell(Ball.Node, new Contact(Other, Point, Normal));
        Tell(Other.Node, new Contact(Ball, Point, -Normal));
    }

    private static void Call((MeetingKind Kind, Component Listener, Contact Contact) call)
    {
        var (kind, listener, contact) = call;
        switch (kind)
        {
            case MeetingKind.ContactEnter: listener.OnContactEnter(contact); break;
            case MeetingKind.ContactStay: listener.OnContactStay(contact); break;
            case MeetingKind.ContactExit: listener.OnContactExit(contact.Other); break;
            case MeetingKind.TriggerEnter: listener.OnTriggerEnter(contact.Other); break;
            case MeetingKind.TriggerStay: listener.OnTriggerStay(contact.Other); break;
            case MeetingKind.TriggerExit: listener.OnTriggerExit(contact.Other); break;
        }
    }

    private void Tell(Node node, Contact contact)
    {
        for (int i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is { IsRunning: true } listener)
                Guard.Run((Kind, listener, contact), static call => Call(call));
        }
    }
}
