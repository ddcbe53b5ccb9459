namespace Teefolk.Content;

/// <summary>The managers that run for as long as the game does.</summary>
internal static class Managers
{
    /// <summary>Each is live before the next is built, so it may rely on those above it.</summary>
    public static IEnumerable<Node> Build()
    {
        yield return new Node("Publisher") { PublisherContent.Publisher(), new ABTestManager() };
        if (Device.Current.IsDebug) yield return DebugContent.Tools();
        yield return FoundationContent.Sound();
        yield return new Node("Colors") { FoundationContent.PlayerPalette() };
        yield return new Node("WordFilter") { FoundationContent.WordFilter() };
        yield return EffectsContent.Manager();
        yield return new Node("Profile") { new PlayerProfile() };
        yield return new Node("Keys") { new KeyManager() };
        yield return Golfers.Wardrobe();
        foreach (var manager in ProgressionContent.Managers()) yield return manager;
        foreach (var manager in ShopContent.Managers()) yield return manager;
        yield return CollectContent.Manager();
        yield return CourseContent.Selector();
        yield return MatchContent.NetworkManager();
        yield return SaveNotices.Build();
    }
}
