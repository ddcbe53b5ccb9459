/*
 * Composes the tune from a table of bars and renders it into the buffer of a looping clip. Perform
 * makes two passes over Score: PlayMelody for the lead and then Accompany for bass, chords and
 * brushes, with an echo in between. Both turn a bar and an eighth into seconds through Moment,
 * which holds all of the swing. The Synth gestures add to what is already in the buffer, so layers
 * mix by being played one after another, and the level is set once at the end.
 */
using static Teefolk.Content.Synth;

namespace Teefolk.Content;

/// <summary>
/// The background tune: an easy swing in F major for marimba, plucked chords, bass and brushes. It runs theme, theme,
/// bridge, and eight nearly empty bars that rest the ear before it comes round again.
/// </summary>
public static class Music
{
    private const float Beat = 60f / 108;
    private const int BeatsPerBar = 4;

    // The second eighth of each beat comes this far through it.
    private const float Swing = 0.6f;

    /// <summary>The bass's two notes, then the chord.</summary>
    private static readonly IReadOnlyDictionary<string, string> Voicings = new Dictionary<string, string>
    {
        ["F"] = "F2 C3 A3 C4 F4",
        ["Gm"] = "G2 D3 Bb3 D4 F4",
        ["Am"] = "A2 E2 G3 C4 E4",
        ["Bb"] = "Bb2 F2 Bb3 D4 F4",
        ["Bbm"] = "Bb2 F2 Bb3 Db4 F4",
        ["C"] = "C3 G2 G3 Bb3 E4",
        ["Dm"] = "D3 A2 A3 D4 F4",
        ["D"] = "D3 A2 A3 C4 F#4",
    };

    /// <summary>A bar is its chord and eight eighths of melody, with a dot for a rest.</summary>
    private static readonly (string Chord, string Melody)[] Score =
    [
        ("F", "A4 . C5 D5 . C5 A4 ."), ("Dm", "F4 . A4 . . . . ."),
        ("Gm", "G4 . Bb4 D5 . C5 Bb4 ."), ("C", "G4 . . . . . C5 D5"),
        ("F", "F5 . D5 C5 . A4 C5 ."), ("D", "D5 . . A4 . . F#4 ."),
        ("Gm", "G4 A4 Bb4 D5 . . Bb4 ."), ("C", "C5 . . . . . . ."),

        ("F", "A4 . C5 D5 . C5 A4 ."), ("Dm", "F4 . A4 . . D5 F5 ."),
        ("Gm", "G5 . F5 D5 . Bb4 D5 ."), ("C", "E5 . C5 . . . C5 D5"),
        ("Bb", "F5 . D5 F5 . G5 F5 ."), ("Bbm", "Db5 . . Bb4 . . G4 ."),
        ("C", "C5 . Bb4 G4 . E4 G4 ."), ("F", "F4 . . . . . . ."),

        ("Bb", "D5 . . F5 . . A5 ."), ("C", "G5 . . E5 . . . ."),
        ("Am", "C5 . . E5 . . G5 ."), ("Dm", "F5 . . D5 . . . ."),
        ("Gm", "Bb4 . D5 F5 . . D5 ."), ("Am", "C5 . E5 G5 . . E5 ."),
        ("Bb", "F5 . G5 A5 . F5 D5 ."), ("C", "G5 . . . . . . ."),

        ("F", ". . . . . . . ."), ("Dm", ". . . . . A4 C5 A4"),
        ("Gm", "Bb4 . . . . . . ."), ("C", ". . . . . . . ."),
        ("Am", ". . . . . . . ."), ("D", ". . . . . A4 C5 D5"),
        ("Gm", "Bb4 . . . . . . ."), ("C", ". . . . C4 E4 F4 G4"),
    ];

    /// <summary>
    /// Bars count from 0 and the end is left out, so this is the third group of eight in Score. It
    /// has to move if bars are added before it.
    /// </summary>
    private static readonly Range Bridge = 16..24;
    /// <summary>
    /// Counted from 0: beat two, the swung half of beat three, and beat four.
    /// </summary>
    private static readonly int[] StrummedEighths = [2, 5, 6];

    /// <summary>
    /// Must stay below Score, since static fields are set in the order they are written and the
    /// length is read here. It comes to 32 bars × 4 beats × 60/108, about 71.1 seconds.
    /// </summary>
    public static readonly AudioClip Loop = new("Music", Score.Length * BeatsPerBar * Beat, Perform);

    private static void Perform(Span<float> sound)
    {
        for (int bar = 0; bar < Score.Length; bar++)
            PlayMelody(sound, bar);
        // Comes before the accompaniment so that only the melody echoes. The delay is 1.6 beats,
        // about 0.89 seconds, so the echo of a note on the beat falls on the swung eighth of the
        // next beat.
        sound.Echo(Beat * (1 + Swing), 0.2f);
        for (int bar = 0; bar < Score.Length; bar++)
            Accompany(sound, bar);
        sound.Normalise(0.8f);
    }

    private static void PlayMelody(Span<float> sound, int bar)
    {
        bool onBells = bar >= Bridge.Start.Value && bar < Bridge.End.Value;
        var (timbre, ring, level) = onBells ? (Bell, 2.2f, 0.3f) : (Marimba, 1.3f, 0.45f);
        // The position in the split text is the eighth, so notes and dots need exactly one space
        // between them: a double space would give an empty note, on which Hertz throws.
        foreach (var (eighth, note) in Score[bar].Melody.Split(' ').Index())
        {
            if (note != ".") sound.Strike(Moment(bar, eighth), timbre, Hertz(note), ring, level);
        }
    }

    private static void Accompany(Span<float> sound, int bar)
    {
        // The chord must be a key of Voicings, or the lookup throws. Entries 0 and 1 go to the
        // bass on beats one and three, and the rest are strummed.
        float[] notes = [.. Voicings[Score[bar].Chord].Split(' ').Select(Hertz)];
        sound.Strike(Moment(bar, 0), Bass, notes[0], 1.8f, 0.4f, attack: 0.008f);
        sound.Strike(Moment(bar, 4), Bass, notes[1], 1.5f, 0.32f, attack: 0.008f);

        foreach (int eighth in StrummedEighths)
        {
            // Each string follows 12 ms after the one before, lowest first, so the chord sounds
            // strummed. Eighths on the beat are louder than the swung one.
            foreach (var (order, note) in notes[2..].Index())
                sound.Strike(Moment(bar, eighth) + order * 0.012f, Nylon, note, 0.6f, eighth % 2 == 0 ? 0.1f : 0.06f);
        }
        // A brush on each eighth, twice as loud on eighths 2 and 6, the backbeats two and four.
        for (int eighth = 0; eighth < 2 * BeatsPerBar; eighth++)
            sound.Hiss(Moment(bar, eighth), 6500, 5500, 0.09f, eighth % 4 == 2 ? 0.14f : 0.07f, rise: 0.15f);
    }

    /// <summary>
    /// Whole division finds the beat, and an odd eighth adds the swing: bar 1, eighth 3 is (4 + 1 +
    /// 0.6) beats, about 3.11 seconds.
    /// </summary>
    private static float Moment(int bar, int eighth) => (bar * BeatsPerBar + eighth / 2 + eighth % 2 * Swing) * Beat;
}
