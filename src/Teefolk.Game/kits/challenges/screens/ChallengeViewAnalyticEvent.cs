namespace Teefolk.Game;

/// <summary>Reports each opening of the missions screen.</summary>
public sealed class ChallengeViewAnalyticEvent : Component
{
    protected override void OnEnable() => Brimlet.TrackCustomEvent("ShowChallenges");
}
