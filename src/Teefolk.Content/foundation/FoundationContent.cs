/*
 * Builds the shared pieces that other content relies on and hands them over ready to use. Register
 * gives the catalog two factories, one wrapping the translation sheet and one making the curtain
 * for scene changes. Both the sheet and its flaws come from a single lazy read of the embedded
 * translations folder, so asking for either one triggers the read for both. Sound, PlayerPalette
 * and WordFilter build a new object at each call.
 */
namespace Teefolk.Content;

/// <summary>What every screen leans on: translations, sounds, the player palette and the word filter.</summary>
public static class FoundationContent
{
    // Under every effect, so that the game's own sounds carry over it.
    private const float MusicVolume = 0.55f;

    private static readonly Lazy<(LocalizationSheet Sheet, IReadOnlyList<string> Flaws)> Translations = new(() =>
    {
        // The reader reports into the same list that is returned beside the sheet, so
        // TranslationFlaws shows what it reported.
        var flaws = new List<string>();
        return (TranslationFile.Read("Teefolk", EmbeddedText.ReadFolder("translations"), flaws.Add), flaws);
    });

    public static LocalizationSheet TranslationSheet => Translations.Value.Sheet;

    /// <summary>What is wrong in the translation files; a test keeps it empty.</summary>
    public static IReadOnlyList<string> TranslationFlaws => Translations.Value.Flaws;

    public static void Register(Catalog catalog)
    {
        // Passed as a lambda, so registering does not itself read the translations.
        catalog.Asset(LocalizationData.ResourceName,
            () => new LocalizationData { selectedSheetIndex = 0, sheetVersions = [TranslationSheet] });
        catalog.Template(SceneTransitions.ResourceName, Curtain);
    }

    public static Node Sound()
    {
        // Made before the manager, because the initializer below calls Source, which hangs a new
        // audio source on this node for every effect.
        var node = new Node("Sound");
        return node.With(new SoundManager
        {
            hitSound = Source(Sounds.Hit),
            bounceSound = Source(Sounds.Bounce),
            waterSound = Source(Sounds.Water),
            holeSound = Source(Sounds.Hole),
            hitPinSound = Source(Sounds.HitPin),
            countdownSound = Source(Sounds.Countdown),
            wheelTickSound = Source(Sounds.WheelTick),
            countdownTick = Source(Sounds.CountdownTick),
            countdownTickFinal = Source(Sounds.CountdownFinal),
            tapSound = Source(Sounds.Tap),
            collectSound = Source(Sounds.Collect),
            fanfareSound = Source(Sounds.Fanfare),
            springSound = Source(Sounds.Spring),
            popSound = Source(Sounds.Pop),
            boostSound = Source(Sounds.Boost),
            drawBackSound = Source(Sounds.DrawBack),
            backgroundMusic = node.Add(new AudioSource { Clip = Music.Loop, Loop = true, Volume = MusicVolume }),
        });

        AudioSource Source(AudioClip clip) => node.Add(new AudioSource { Clip = clip });
    }

    /// <summary>No green: a player's colour must stand out against the course.</summary>
    public static Colors PlayerPalette() => new()
    {
        playerColors =
        [
            Color.Hex(0xFF5252), Color.Hex(0x3D9BFF), Color.Hex(0xFFD233), Color.Hex(0xB266FF),
            Color.Hex(0xFF9430), Color.Hex(0x2EE0E8), Color.Hex(0xFF70C1), Color.Hex(0x6C6CFF),
        ],
    };

    /// <summary>
    /// Read throws FileNotFoundException if the word list is not embedded under exactly this path.
    /// </summary>
    public static CurseWordUtil WordFilter() => new() { curseWordsAsset = EmbeddedText.Read("foundation/forbidden-words.txt") };

    private static Node Curtain()
    {
        // The initializer assigns fade, which the transitions need next. They sit beside the
        // canvas rather than on it, so switching the canvas off leaves their own node active.
        var canvas = new Canvas("Curtain", CanvasOrder.Curtain)
        {
            new FadeGroup().As(out var fade),
            new Image(color: Palette.Night).Fill().Blocking(),
        };
        var transitions = new SceneTransitions { rootCanvas = canvas, fadeGroup = fade };
        return new Node(SceneTransitions.ResourceName) { canvas.Inactive(), transitions };
    }
}
