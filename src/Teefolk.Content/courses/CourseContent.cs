namespace Teefolk.Content;

/// <summary>The maps as resources, and the selector with the settings of its providers.</summary>
public static class CourseContent
{
    public const int MapsPerRotation = 6;

    public static void Register(Catalog catalog)
    {
        foreach (var course in Courses.All) catalog.Asset(Map.ResourceFolder + course.Id, course.Template);
    }

    /// <summary>Every provider knows every map, so peers in different cohorts resolve the same ids.</summary>
    public static Node Selector()
    {
        var maps = Resources.LoadAll<Map>(Map.ResourceFolder);
        return new Node("MapSelector")
        {
            new MapProgressionSerializer().As(out var serializer),
            new BasicMapProvider { allMaps = maps }.As(out var basic),
            new RotationalMapProvider
            {
                allMaps = maps,
                rotationMapCount = MapsPerRotation,
                primaryTypeCount = 3,
                primaryTypeFilter = [Map.GameMode.Race],
                secondaryTypeFilter = [Map.GameMode.Target, Map.GameMode.MiniGolf],
            }.As(out var rotation),

            // Five free maps hold three races, enough for a whole match.
            new TrophyMapProvider { mapOrder = maps, costPerMap = [0, 0, 0, 0, 0, 30, 40, 50, 60, 70, 80, 90, 100, 100, 120] }
                .As(out var road),
            TournamentContent.Provider(maps).As(out var ladder),
            new RandomMapSelector
            {
                serializer = serializer,
                basicProvider = basic,
                rotationProvider = rotation,
                trophyProvider = road,
                tournamentProvider = ladder,
                raceScene = "GameScene",
                targetScene = "TargetScene",
                miniGolfScene = "MiniGolfScene",
                onboardingMaps = [.. Courses.Onboarding.Select(course => Resources.Require<Map>(Map.ResourceFolder + course.Id))],
            },
        };
    }
}
