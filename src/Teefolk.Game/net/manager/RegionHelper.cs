/*
 * Maps regions between code, session-code suffix and display name by searching one fixed table;
 * failed lookups give a fallback text.
 */
namespace Tovari.NetplayKit;

/// <summary>The relay's regions, with the letter each one adds to a session code.</summary>
public static class RegionHelper
{
    private sealed record Region(string Code, string Suffix, string Display);

    private static readonly IReadOnlyList<Region> Regions =
    [
        new("us", "u", "USA East"),
        new("eu", "e", "Europe"),
        new("asia", "s", "Asia"),
        new("jp", "j", "Japan"),
        new("sa", "a", "South America"),
        new("kr", "k", "South Korea"),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Regions, which would
    /// otherwise still be null here.
    /// </summary>
    public static readonly IReadOnlyList<string> validRegions = [.. Regions.Select(region => region.Code)];

    public static string CodeToSessionSuffix(string? code) => Find(code)?.Suffix ?? "";

    /// <summary>
    /// Case is ignored, so "E" gives "eu"; null or an unlisted letter gives the empty text.
    /// </summary>
    public static string SessionSuffixToCode(string? suffix) =>
        Regions.FirstOrDefault(region => region.Suffix == suffix?.ToLowerInvariant())?.Code ?? "";

    public static string CodeToDisplay(string? code) => Find(code)?.Display ?? "Invalid Region";

    public static bool IsValidCode(string? code) => Find(code) is not null;

    private static Region? Find(string? code) => Regions.FirstOrDefault(region => region.Code == code?.ToLowerInvariant());
}
