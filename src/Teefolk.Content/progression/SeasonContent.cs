/*
 * Works out season passes from the calendar instead of storing them. A moment becomes a count of
 * whole three-month blocks since FirstWinter, and Pass derives the rest, from id and dates to
 * rewards, from that number. Named goes the other way, from an id to a date, then asks At for the
 * pass and compares ids. Manager hands both lookups over as methods.
 */
using System.Globalization;

namespace Teefolk.Content;

/// <summary>The season passes: one for each season of the year, three months long, with a free and a gold track.</summary>
public static class SeasonContent
{
    /// <summary>
    /// SeasonScreen gives its track headers these same ids, so both sides should go on using the
    /// constants.
    /// </summary>
    public const string FreeTrack = "free";
    public const string GoldTrack = "gold";

    private const int MonthsPerSeason = 3;
    private const int MonthsPerYear = 12;
    /// <summary>
    /// The unlock curve takes its length from here, while the two reward lists are written out with
    /// 30 entries each, so a new count means editing them too.
    /// </summary>
    private const int Tiers = 30;
    private const int GoldTrackGems = 750;

    /// <summary>
    /// Keep this at midnight on the first of a month: MonthsSinceFirstWinter ignores the day, while
    /// Pass counts its start dates from here.
    /// </summary>
    private static readonly DateTime FirstWinter = new(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Must run in calendar order from FirstWinter, since Pass picks by number modulo the length
    /// and Named turns the place into a month.
    /// </summary>
    private static readonly Season[] Year =
    [
        new("Winter", FreeCard: "candy", GoldCard: "disco", Skin: "Flurry"),
        new("Spring", FreeCard: "donut", GoldCard: "fish", Skin: "Prickles"),
        new("Summer", FreeCard: "melon", GoldCard: "planet", Skin: "Finn"),
        new("Autumn", FreeCard: "pan", GoldCard: "hammer", Skin: "Prickles"),
    ];

    public static SeasonPassManager Manager() => new()
    {
        seasonAt = At,
        seasonNamed = Named,
        defaultIcons =
        [
            new("coins", Icons.Coins), new("gems", Icons.Gems), new("pack", Icons.Pack), new("skin", Icons.Shirt),
            new("map", Icons.Map),
        ],
    };

    /// <summary>The pass of the season that runs at that moment; before the first season, the first.</summary>
    public static SeasonPass At(DateTime utc) => Pass(Math.Max(0, MonthsSinceFirstWinter(utc) / MonthsPerSeason));

    /// <summary>The pass with that id, such as "spring2027", or null when no season has it.</summary>
    public static SeasonPass? Named(string id)
    {
        foreach (var (place, season) in Year.Index())
        {
            var name = season.Name.ToLowerInvariant();
            // The name must match in lower case, and NumberStyles.None accepts digits only,
            // without sign or spaces.
            if (!id.StartsWith(name, StringComparison.Ordinal)
                || !int.TryParse(id.AsSpan(name.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var year)
                || year >= DateTime.MaxValue.Year)
            {
                continue;
            }

            // Spring is place 1, so (11 + 3) % 12 + 1 gives 3, March; winter gives 11 % 12 + 1,
            // December.
            int month = (FirstWinter.Month - 1 + place * MonthsPerSeason) % MonthsPerYear + 1;
            var pass = At(new DateTime(year, month, 1, 0, 0, 0, DateTimeKind.Utc));
            // Comparing ids catches what the parse lets through: "spring2026" lies before the
            // first season, so At answers with "winter2026", and "winter02026" has a zero too
            // many.
            return pass.id == id ? pass : null;
        }
        return null;
    }

    /// <summary>
    /// Negative before the first winter, which At raises to 0. January 2027 gives 12 + 1 - 12 = 1,
    /// and 1 / 3 is season 0, so a winter keeps the year in which it began.
    /// </summary>
    private static int MonthsSinceFirstWinter(DateTime utc) =>
        (utc.Year - FirstWinter.Year) * MonthsPerYear + utc.Month - FirstWinter.Month;

    /// <summary>
    /// The number must not be negative, as it indexes Year. Number 5 is a spring again and starts
    /// 15 months after the first winter. A new pass is made on each call, so tell passes apart by
    /// id.
    /// </summary>
    private static SeasonPass Pass(int number)
    {
        var season = Year[number % Year.Length];
        var start = FirstWinter.AddMonths(MonthsPerSeason * number);
        return new SeasonPass
        {
            name = $"Season{number + 1}",
            id = $"{season.Name.ToLowerInvariant()}{start.Year}",
            displayName = "t:Season." + season.Name,
            // The first season has always been running, whatever a device believes the date to be.
            dateAvailable = number == 0 ? DateTime.MinValue : start,
            // The calendar's last season never ends.
            dateExpires = start.Year < DateTime.MaxValue.Year ? start.AddMonths(MonthsPerSeason) : DateTime.MaxValue,
            unlockCurve = [.. Enumerable.Range(0, Tiers).Select(tier => 3 + tier)],
            tracks =
            [
                new Track(FreeTrack, open: true) { title = "t:Season.FreePass", priceGems = 0, rewards = FreeRewards(season) },
                new Track(GoldTrack) { title = "t:Season.GoldPass", priceGems = GoldTrackGems, rewards = GoldRewards(season) },
            ],
        };
    }

    /// <summary>
    /// Only the season's own card varies, with 4 and later 8 copies.
    /// </summary>
    private static List<Reward> FreeRewards(Season season) =>
    [
        Coins(100), Gems(10), Pack(), Coins(150), Card("striped", 4),
        Gems(15), Coins(200), Pack(), Card("iron", 5), new RewardSkin(),
        Coins(250), Gems(20), Pack(2), Coins(300), Card(season.FreeCard, 4),
        Gems(25), Coins(350), Pack(2), Coins(400), GoldPack(),
        Gems(30), Coins(450), Card(season.FreeCard, 8), Pack(3), new RewardSkin(),
        Coins(600), Gems(50), GoldPack(), Coins(800), Card("comet", 3),
    ];

    /// <summary>
    /// The season decides its card, 4 and later 10 copies, and the skin that closes the list.
    /// </summary>
    private static List<Reward> GoldRewards(Season season) =>
    [
        Card("royal", 2), Coins(400), Gems(40), GoldPack(), new RewardSkin(),
        Coins(600), Card(season.GoldCard, 4), Gems(50), Coins(800), Card("comet", 4),
        GoldPack(), Gems(60), Coins(1000), Card("royal", 6), new RewardSkin(),
        Gems(70), GoldPack(2), Coins(1200), Card(season.GoldCard, 10), new RewardSkin(),
        Gems(80), Coins(1500), Card("comet", 12), GoldPack(2), Gems(100),
        Coins(2000), Card("royal", 15), GoldPack(3), Gems(150), new RewardSpecificSkin(SkinCatalogue.Named(season.Skin)),
    ];

    private static RewardCoins Coins(int amount) => new(amount);

    private static RewardGems Gems(int amount) => new(amount);

    private static RewardCard Card(string id, int copies) => new(id, copies);

    private static RewardPack Pack(int count = 1) => new(PackContent.Basic, count);

    private static RewardPack GoldPack(int count = 1) => new(PackContent.Gold, count);

    /// <summary>
    /// Name goes into the pass id in lower case and into the text key unchanged, so renaming a
    /// season alters both.
    /// </summary>
    private sealed record Season(string Name, string FreeCard, string GoldCard, string Skin);
}
