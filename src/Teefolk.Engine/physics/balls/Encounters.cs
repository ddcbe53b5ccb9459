namespace Teefolk.Engine;

/// <summary>Remembers what one ball touches and overlaps from step to step, and turns the changes into hooks.</summary>
internal sealed class Encounters(Collider ball)
{
    private readonly List<Collider> inside = [], crossed = [];
    private List<Contact> touched = [], touching = [];

    public void Touch(Collider surface, Vector3 point, Vector3 normal)
    {
        if (IndexOf(touching, surface) < 0) touching.Add(new(surface, point, normal));
    }

    /// <summary>Keeps a contact of the last step going while the ball stays close to the surface.</summary>
    public void Linger(Collider surface)
    {
        if (IndexOf(touched, surface) is var index and >= 0) Touch(surface, touched[index].Point, touched[index].Normal);
    }

    /// <summary>Notes the triggers along a stretch of the path, so that no speed carries the ball past a thin one.</summary>
    public void Pass(in BallState state, Vector3 path, List<Collider> nearby)
    {
        foreach (var collider in nearby)
        {
            if (collider.IsTrigger && !crossed.Contains(collider) && Meets(collider, state, path)) crossed.Add(collider);
        }
    }

    public void Finish(in BallState state, List<Collider> nearby, List<Meeting> meetings)
    {
        Pass(state, Vector3.Zero, nearby);
        foreach (var trigger in inside)
        {
            if (!crossed.Contains(trigger)) meetings.Add(new(MeetingKind.TriggerExit, ball, trigger));
        }
        foreach (var trigger in crossed)
        {
            if (!inside.Contains(trigger)) meetings.Add(new(MeetingKind.TriggerEnter, ball, trigger));
            meetings.Add(new(MeetingKind.TriggerStay, ball, trigger));
        }
        inside.Clear();
        inside.AddRange(crossed);
        crossed.Clear();

        foreach (var contact in touched)
        {
            if (IndexOf(touching, contact.Other) < 0) meetings.Add(new(MeetingKind.ContactExit, ball, contact.Other));
        }
        foreach (var (surface, point, normal) in touching)
            meetings.Add(new(IndexOf(touched, surface) < 0 ? MeetingKind.ContactEnter : MeetingKind.ContactStay, ball, surface,
                point, normal));
        (touched, touching) = (touching, touched);
        touching.Clear();
    }

    private static bool Meets(Collider trigger, in BallState state, Vector3 path)
    {
        var pose = trigger.PoseAt(1);
        return trigger is SolidCollider solid
            && solid.Touches(pose.ToLocal(state.Position), pose.Rotation.Inverted * path, state.Radius);
    }

    private static int IndexOf(List<Contact> contacts, Collider surface)
    {
        int index = contacts.Count - 1;
        while (index >= 0 && contacts[index].Other != surface) index--;
        return index;
    }
}
