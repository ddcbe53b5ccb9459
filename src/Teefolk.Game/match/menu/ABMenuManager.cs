/*
 * Runs once as the menu scene comes up: OnCreate moves the camera framing for the map progression
 * test, then OnStart leaves one of three menu variants active and picks the matching player card.
 */
namespace Teefolk.Game;

/// <summary>Picks the home page's variant and player card by the feature flags.</summary>
public sealed class ABMenuManager : Component
{
    public required Node menuNormal, menuMapRotation, menuNewFlow;
    public required Node panelTournament, goPlayerCardLeague, goPlayerCardSimple;
    public required FocusCameraOn menuFocus;

    protected override void OnCreate()
    {
        if (!ABTestManager.TestingMapProgression) return;
        menuFocus.offset = new Vector3(0, 3.9f, -7.5f);
        menuFocus.lookRotationOffset = new Vector3(26, 0, 0);
    }

    protected override void OnStart()
    {
        bool tournaments = ABTestManager.TestingTournamentProgression;
        panelTournament.Active = goPlayerCardSimple.Active = tournaments;
        goPlayerCardLeague.Active = !tournaments;

        // Order matters: the new flow wins over the rest, and map rotation is used only when
        // tournaments are off.
        var chosen = ABTestManager.TestingNewMenuFlow ? menuNewFlow
            : ABTestManager.TestingMapRotation && !tournaments ? menuMapRotation
            : menuNormal;
        foreach (var variant in (ReadOnlySpan<Node>)[menuNormal, menuMapRotation, menuNewFlow])
            variant.Active = variant == chosen;
    }
}
