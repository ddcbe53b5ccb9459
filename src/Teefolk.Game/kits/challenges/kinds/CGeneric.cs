/*
 * Accepts an event whose id exactly equals a listed one, so an empty list matches nothing.
 */
namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts events by id.</summary>
public sealed class CGeneric() : Challenge("generic")
{
    public IReadOnlyList<string> eventsToAccept = [];

    public override bool Handle(CEGeneric ev) => ProgressIf(eventsToAccept.Contains(ev.id));
}
