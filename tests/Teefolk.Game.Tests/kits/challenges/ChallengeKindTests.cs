/*
 * Tells each kind of challenge a short story of game events and checks how far it advances, then
 * checks the text and the picture a challenge shows. Kinds maps a readable name to a factory, and
 * the story test turns each word into an event and hands it to Handle in order. The static imports
 * let ground types and the scope be written by their bare names, and words that name a ground type
 * stand for the ball coming to rest there.
 */
using static Teefolk.Game.GolfBall;
using static Tovari.ChallengeKit.Challenges.GroundChallenge;

namespace Teefolk.Game.Tests;

public sealed class ChallengeKindTests : IDisposable
{
    /// <summary>
    /// Attributes can hold only constants, so the rows name a kind and look it up here. Factories
    /// give each row a challenge of its own without earlier progress.
    /// </summary>
    private static readonly Dictionary<string, Func<Challenge>> Kinds = new()
    {
        ["top three"] = () => new CFinishRound { lowestAcceptablePlacement = 2 },
        ["qualify in a race"] = () => new CFinishRound { mustQualify = true, gameMode = "race" },
        ["play target"] = () => new CPlayRound { gameMode = "TARGET" },
        ["win"] = () => new CWinGame(),
        ["friends"] = () => new CPlayWithFriends(),
        ["streak"] = () => new CGeneric { eventsToAccept = ["streak"] },
        ["with starter"] = () => new CPlayWithCard { cardId = "starter" },
        ["with iron"] = () => new CPlayWithCard { cardId = "iron" },
        ["race putt in two"] = () => new CHoleOut { maxShotNumber = 1, mustBePutt = true, acceptableGameModes = [" race "] },
        ["chip in"] = () => new CHoleOut { mustBeDrive = true },
        ["sand in a round"] = () => new COnGroundTypes { scope = GameScope.Round, groundTypeWhitelist = [GroundType.Sand] },
        ["hazard shots"] = () => new COnGroundTypes { scope = GameScope.Shot },
        ["clean match"] = () => new CNotOnGroundTypes(),
        ["wins in a row"] = () => new CWinSuccessive(),
        ["rounds in a row"] = () => new CWinSuccessive { scope = CWinSuccessive.GameScope.Round },
    };

    private readonly TestApp game = Saves.Fresh();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Placements and shot numbers count from 0: placement 2 is third, and a maxShotNumber of 1
    /// allows two shots. Mode names match regardless of case and outer spaces, but generic events
    /// are case-sensitive, so Streak does not count. Being out still counts for a placement unless
    /// mustQualify is set.
    /// </summary>
    [Theory]
    [InlineData("top three", "through out third fourth", 3)]
    [InlineData("qualify in a race", "through out", 1)]
    [InlineData("play target", "race target", 1)]
    [InlineData("win", "won lost left", 1)]
    [InlineData("friends", "start alone party", 1)]
    [InlineData("streak", "streak Streak start", 1)]
    [InlineData("with starter", "start race", 1)]
    [InlineData("with iron", "start", 0)]
    [InlineData("race putt in two", "race drive Green putt Hole", 1)]
    [InlineData("race putt in two", "race drive Hole", 0)]
    [InlineData("race putt in two", "race drive Green putt Green putt Hole", 0)]
    [InlineData("race putt in two", "race target putt Hole", 0)]
    [InlineData("chip in", "race drive Hole race putt Hole", 1)]
    [InlineData("sand in a round", "race drive Sand drive Green through", 1)]
    [InlineData("sand in a round", "race drive Sand out race through", 0)]
    [InlineData("hazard shots", "drive Rough drive Green drive Water", 2)]
    [InlineData("clean match", "start race drive Water through race won", 0)]
    [InlineData("clean match", "start drive Water lost start drive Green won", 1)]
    [InlineData("wins in a row", "won won left won", 1)]
    [InlineData("wins in a row", "won won won lost", 3)]
    [InlineData("rounds in a row", "through out through lost through", 2)]
    public void EventsAdvanceEachKindByItsRule(string kind, string story, int progress)
    {
        var challenge = Kinds[kind]().Clone();
        // Room for three steps lets partial progress show. In "won won won lost" the goal is
        // reached before the loss, and the finished challenge keeps its 3.
        challenge.requirement = 3;
        // The number of the next shot in the round. A hit takes it and raises it, so the ball that
        // then stops belongs to shots - 1.
        var shots = 0;
        foreach (var word in story.Split(' '))
        {
            // A new round numbers its shots from 0 again. In "race drive Hole race putt Hole" both
            // hits are therefore shot 0.
            shots = word is "race" or "target" ? 0 : shots;
            // Ground names are tried after the fixed words and match case, so Green is a ground
            // type, while a word like streak falls through to a generic event.
            challenge.Handle(word switch
            {
                "start" => new CEGameStart(false, 0, 1),
                "alone" => new CEGameStart(true, 1, 3),
                "party" => new CEGameStart(true, 2, 2),
                "race" => new CERoundStart("Race", 0),
                "target" => new CERoundStart("Target", 0),
                "drive" or "putt" => new CEHitBall(shots++, word == "putt"),
                "through" or "out" => new CERoundEnd("Race", 0, word == "through", 0),
                "third" or "fourth" => new CERoundEnd("Race", 0, true, word == "third" ? 2 : 3),
                "won" or "lost" or "left" => new CEGameEnd(Enum.Parse<CEGameEnd.Reason>(word, ignoreCase: true), 0),
                _ when Enum.TryParse<GroundType>(word, out var ground) => new CEBallStopped(shots - 1, ground),
                _ => new CEGeneric(word),
            });
        }

        Assert.Equal(progress, challenge.progress);
    }

    [Theory]
    [InlineData("EN", 1, "Hole out within 4 shots, 1 time.")]
    [InlineData("EN", 5, "Hole out within 4 shots, 5 times.")]
    [InlineData("ES", 5, "Emboca en 4 golpes o menos 5 veces.")]
    public void ADescriptionTellsTheDrawnNumbers(string language, int requirement, string expected)
    {
        // Cloned so that setting the requirement leaves the shared resource as it was.
        var challenge = Resources.Require<Challenge>("Challenges/holeOutQuick").Clone();
        challenge.requirement = requirement;
        Localization.SetLanguage(language);

        Assert.Equal(expected, challenge.description);
    }

    /// <summary>
    /// WhiteWash lifts black to a grey of 179 in each channel and yellow to white. Silhouette makes
    /// black fully transparent and yellow opaque white.
    /// </summary>
    [Theory]
    [InlineData(CPlayWithCard.IconStyle.WhiteWash, 0xFFB3B3B3, 0xFFFFFFFF)]
    [InlineData(CPlayWithCard.IconStyle.Silhouette, 0u, 0xFFFFFFFF)]
    public void ACardsPictureCanBeWashedOut(CPlayWithCard.IconStyle style, uint fromBlack, uint fromYellow)
    {
        // Two opaque pixels in RGBA order, black and then yellow.
        DeckManager.Instance.GetById("iron")!.icon.values =
            [Sprite.FromTexture(new Texture(2, 1, () => [0, 0, 0, 255, 255, 255, 0, 255]))];
        var pixels = new CPlayWithCard { cardId = "iron", iconStyle = style }.Clone().icon!.Texture!.Pixels;

        // Read as little-endian numbers, the bytes come out as alpha, blue, green, red. Offset 4
        // is the second pixel.
        Assert.Equal((fromBlack, fromYellow), (BitConverter.ToUInt32(pixels), BitConverter.ToUInt32(pixels, 4)));
    }
}
