using System.Reflection;
using static Teefolk.Content.Synth;

namespace Teefolk.Content;

/// <summary>
/// The sound effects. Those with a pitch are in the music's key, F major, so they never clash with it. Every one is heard
/// over the music; the ball's big moments and the rewards are the loudest, squeezed so that they carry without a higher
/// peak, and what only goes with a screen, such as a seat being taken, stays under them.
/// </summary>
public static class Sounds
{
    public static readonly AudioClip Hit = new("Hit", 0.35f, sound => sound
        .Hiss(0, 5200, 3000, 0.025f, 2)
        .Strike(0, Wood, 1150, 0.11f, 0.8f, attack: 0.0004f)
        .Glide(0, 320, 110, 0.09f, 0.7f)
        .Hiss(0.02f, 2400, 700, 0.3f, 0.8f, rise: 0.15f)
        .Squeeze(18)
        .Normalise(0.8f));

    public static readonly AudioClip Bounce = new("Bounce", 0.14f, sound => sound
        .Glide(0, 420, 150, 0.12f, 1)
        .Strike(0, Wood, 640, 0.06f, 0.35f)
        .Normalise(0.8f));

    public static readonly AudioClip Water = new("Water", 0.8f, sound => sound
        .Glide(0, 170, 560, 0.16f, 0.9f)
        .Hiss(0.02f, 3400, 900, 0.7f, 2.2f, rise: 0.06f)
        .Glide(0.22f, 520, 1100, 0.08f, 0.3f)
        .Glide(0.34f, 700, 1500, 0.07f, 0.22f)
        .Glide(0.47f, 600, 1300, 0.07f, 0.15f)
        .Squeeze(10)
        .Normalise(0.75f));

    /// <summary>The ball rattles in the cup, then a chime.</summary>
    public static readonly AudioClip Hole = new("Hole", 1.5f, sound => sound
        .Strike(0, Wood, 520, 0.14f, 1)
        .Strike(0.1f, Wood, 470, 0.12f, 0.7f)
        .Strike(0.17f, Wood, 500, 0.1f, 0.45f)
        .Strike(0.215f, Wood, 480, 0.08f, 0.25f)
        .Arpeggio(0.26f, 0.075f, "F5 A5 C6 F6", 0.4f)
        .Squeeze(14)
        .Normalise(0.8f));

    public static readonly AudioClip HitPin = new("HitPin", 0.6f, sound => sound
        .Strike(0, Metal, Hertz("A5"), 0.55f, 1, attack: 0.0004f)
        .Hiss(0, 5000, 4000, 0.015f, 1)
        .Squeeze(16)
        .Normalise(0.75f));

    /// <summary>A player takes a seat: a soft knock, well under anything that the ball does.</summary>
    public static readonly AudioClip Seat = new("Seat", 0.16f, sound => sound
        .Glide(0, 300, 140, 0.14f, 1)
        .Strike(0, Wood, 560, 0.06f, 0.25f)
        .Squeeze(6)
        .Normalise(0.35f));

    public static readonly AudioClip WheelTick = new("WheelTick", 0.05f, sound => sound
        .Strike(0, Wood, 1500, 0.05f, 1, attack: 0.0004f)
        .Squeeze(14)
        .Normalise(0.45f));

    public static readonly AudioClip CountdownTick = new("CountdownTick", 0.5f, sound => sound
        .Strike(0, Nylon, Hertz("C5"), 0.48f, 1)
        .Squeeze(8)
        .Normalise(0.5f));

    public static readonly AudioClip CountdownFinal = new("CountdownFinal", 1.2f, sound => sound
        .Strike(0, Nylon, Hertz("F5"), 1, 0.8f)
        .Arpeggio(0, 0.012f, "A5 C6 F6", 0.45f)
        .Squeeze(12)
        .Normalise(0.8f));

    /// <summary>The clock has started. It lets the sound of whatever started it go first.</summary>
    public static readonly AudioClip Countdown = new("Countdown", 2.1f, sound => sound
        .Arpeggio(0.7f, 0.13f, "C6 G5 C6 G5", 1)
        .Squeeze(8)
        .Normalise(0.6f));

    public static readonly AudioClip Tap = new("Tap", 0.08f, sound => sound
        .Glide(0, 480, 900, 0.07f, 1)
        .Normalise(0.3f));

    public static readonly AudioClip Collect = new("Collect", 0.3f, sound => sound
        .Strike(0, Bell, Hertz("C6"), 0.12f, 0.7f)
        .Strike(0.04f, Bell, Hertz("F6"), 0.25f, 1)
        .Squeeze(10)
        .Normalise(0.7f));

    public static readonly AudioClip Fanfare = new("Fanfare", 1.6f, sound => sound
        .Arpeggio(0, 0.1f, "C5 F5 A5 C6", 0.7f)
        .Arpeggio(0.46f, 0.015f, "F5 A5 C6 F6", 0.6f)
        .Squeeze(12)
        .Normalise(0.8f));

    public static readonly AudioClip Qualified = new("Qualified", 1.3f, sound => sound
        .Arpeggio(0, 0.08f, "F5 A5 C6", 0.7f)
        .Squeeze(12)
        .Normalise(0.8f));

    public static readonly AudioClip Eliminated = new("Eliminated", 1.4f, sound => sound
        .Strike(0, Nylon, Hertz("C4"), 0.35f, 1)
        .Strike(0.2f, Nylon, Hertz("B3"), 0.35f, 1)
        .Strike(0.4f, Nylon, Hertz("Bb3"), 0.35f, 1)
        .Strike(0.6f, Nylon, Hertz("A3"), 0.75f, 1)
        .Squeeze(6)
        .Normalise(0.6f));

    public static readonly AudioClip Swoosh = new("Swoosh", 0.4f, sound => sound
        .Hiss(0, 500, 3200, 0.35f, 1, rise: 0.5f)
        .Normalise(0.45f));

    public static readonly AudioClip DrawBack = new("DrawBack", 0.2f, sound => sound
        .Glide(0, Hertz("F3"), Hertz("F4"), 0.18f, 1)
        .Hiss(0, 700, 1600, 0.18f, 1, rise: 0.4f)
        .Normalise(0.33f));

    /// <summary>Praise for a well-timed shot.</summary>
    public static readonly AudioClip Sparkle = new("Sparkle", 1.15f, sound => sound
        .Arpeggio(0, 0.05f, "C6 F6 A6", 1)
        .Squeeze(14)
        .Normalise(0.8f));

    /// <summary>The ball has come to rest in long grass or sand.</summary>
    public static readonly AudioClip Rustle = new("Rustle", 0.35f, sound => sound
        .Hiss(0, 1800, 900, 0.14f, 1, rise: 0.15f)
        .Hiss(0.1f, 1400, 600, 0.22f, 0.8f, rise: 0.15f)
        .Squeeze(6)
        .Normalise(0.55f));

    public static readonly AudioClip Fall = new("Fall", 0.95f, sound => sound
        .Glide(0, Hertz("F6"), Hertz("F4"), 0.9f, 1)
        .Normalise(0.37f));

    public static readonly AudioClip Spring = new("Spring", 0.45f, sound => sound
        .Glide(0, Hertz("F3"), Hertz("F5"), 0.4f, 1)
        .Glide(0, Hertz("C4"), Hertz("C6"), 0.3f, 0.3f)
        .Normalise(0.5f));

    public static readonly AudioClip Pop = new("Pop", 0.15f, sound => sound
        .Hiss(0, 2600, 1200, 0.06f, 2.5f)
        .Glide(0, 900, 240, 0.1f, 1)
        .Squeeze(6)
        .Normalise(0.6f));

    public static readonly AudioClip Boost = new("Boost", 0.5f, sound => sound
        .Hiss(0, 700, 4000, 0.45f, 2.5f, rise: 0.2f)
        .Glide(0, Hertz("C4"), Hertz("C7"), 0.4f, 0.4f)
        .Squeeze(8)
        .Normalise(0.6f));

    /// <summary>Every effect, in the order of this list.</summary>
    public static IEnumerable<AudioClip> All =>
        typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static).Select(member => member.GetValue(null)).OfType<AudioClip>();

    /// <summary>
    /// Starts making every effect and then the music off the frame, so that each is ready before it is first heard: the
    /// short effects first, so that a tap in the first moments is heard while the long tune is still being made.
    /// </summary>
    public static void PrepareInBackground()
    {
        foreach (var clip in All) clip.Prepare();
        Music.Loop.Prepare();
    }

    private static Span<float> Arpeggio(this Span<float> sound, float at, float gap, string notes, float level)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            sound.Strike(at + index * gap, Bell, Hertz(note), 1, level);
        return sound;
    }
}
