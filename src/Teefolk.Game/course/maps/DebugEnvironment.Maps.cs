namespace Teefolk.Game;

public sealed partial class DebugEnvironment
{
    /// <summary>The maps of the next rounds, in order, while <see cref="overrideMapSelection"/> is on.</summary>
    public List<Map> mapsToSelect { get; } = [];
}
