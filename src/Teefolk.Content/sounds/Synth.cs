namespace Teefolk.Content;

/// <summary>An overtone: its frequency and level against the fundamental's, and how many times faster it dies away.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Damping = 1);

/// <summary>
/// The few gestures that every sound is made of. Each adds itself to a buffer, and what runs past the end comes round to
/// the start, which is what lets the music loop without a seam.
/// </summary>
internal static class Synth
{
    private const int Rate = AudioClip.SampleRate;

    // "Dying away" is falling by 60 dB.
    private const float Inaudible = 0.001f;

    public static readonly Overtone[] Marimba = [new(1, 1), new(4, 0.22f, 3.5f), new(9.2f, 0.04f, 8)];
    public static readonly Overtone[] Bell = [new(1, 1), new(2, 0.35f, 1.5f), new(3, 0.12f, 2.5f), new(5.4f, 0.06f, 5)];
    public static readonly Overtone[] Nylon = [new(1, 1), new(2, 0.45f, 1.6f), new(3, 0.2f, 2.4f), new(4, 0.08f, 3.5f)];
    public static readonly Overtone[] Bass = [new(1, 1), new(2, 0.5f, 1.4f), new(3, 0.15f, 2.2f)];
    public static readonly Overtone[] Wood = [new(1, 1), new(2.3f, 0.5f, 1.6f), new(3.9f, 0.25f, 2.5f)];
    public static readonly Overtone[] Metal = [new(1, 1), new(2.76f, 0.6f, 1.3f), new(5.4f, 0.35f, 2), new(8.9f, 0.15f, 3)];

    /// <summary>The frequency of a note such as "A4", "C#5" or "Bb2".</summary>
    public static float Hertz(string note)
    {
        int semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * MathF.Pow(2, (semitone - 9) / 12f + (note[^1] - '4'));
    }

    extension(Span<float> buffer)
    {
        /// <summary>Something struck or plucked, which has died away after <paramref name="ring"/> seconds.</summary>
        public Span<float> Strike(float at, Overtone[] timbre, float hertz, float ring, float level, float attack = 0.002f)
        {
            foreach (var overtone in timbre)
            {
                if (hertz * overtone.Ratio >= Rate / 2)
                    continue;

                // A damped sine is a point spiralling inwards: one complex product for each sample.
                int length = (int)(ring / overtone.Damping * Rate);
                var turn = Complex.FromPolarCoordinates(
                    Math.Pow(Inaudible, 1.0 / length), Math.Tau * hertz * overtone.Ratio / Rate);
                Complex point = level * overtone.Level;
                for (int i = 0, start = (int)(at * Rate); i < length; i++, point *= turn)
                    buffer[(start + i) % buffer.Length] += (float)point.Imaginary * Math.Min(i / (attack * Rate), 1);
            }
            return buffer;
        }

        /// <summary>A sine that slides from one frequency to another as it dies away: drops, pops and thumps.</summary>
        public Span<float> Glide(float at, float fromHertz, float toHertz, float seconds, float level)
        {
            float phase = 0;
            for (int i = 0, start = (int)(at * Rate), length = (int)(seconds * Rate); i < length; i++)
            {
                float t = (float)i / length;
                phase += MathF.Tau * fromHertz * MathF.Pow(toHertz / fromHertz, t) / Rate;
                buffer[(start + i) % buffer.Length] += level * Swell(t, 0.03f) * MathF.Sin(phase);
            }
            return buffer;
        }

        /// <summary>Noise in a band whose centre slides from one frequency to another: clicks, swishes and splashes.</summary>
        public Span<float> Hiss(float at, float fromHertz, float toHertz, float seconds, float level, float rise = 0.03f)
        {
            var noise = new SubtractiveRandom((int)(at * Rate));

            // One filter alone lets so much treble through that every sound is a hiss of steam.
            BandPass first = new(), second = new();
            for (int i = 0, start = (int)(at * Rate), length = (int)(seconds * Rate); i < length; i++)
            {
                float t = (float)i / length;
                float tuning = MathF.Tan(MathF.PI * float.Lerp(fromHertz, toHertz, t) / Rate);
                float band = second.Next(first.Next((float)noise.NextDouble() * 2 - 1, tuning), tuning);
                buffer[(start + i) % buffer.Length] += level * Swell(t, rise) * band;
            }
            return buffer;
        }

        /// <summary>Adds one softer copy of everything, a little later.</summary>
        public Span<float> Echo(float delay, float level)
        {
            // Working from the end, each sample still holds its dry sound when the one after the delay reads it, so only
            // the samples that come round to the start need a copy.
            int shift = (int)(delay * Rate) % buffer.Length;
            float[] tail = buffer[^shift..].ToArray();
            for (int i = buffer.Length - 1; i >= shift; i--)
                buffer[i] += buffer[i - shift] * level;
            for (int i = 0; i < shift; i++)
                buffer[i] += tail[i] * level;
            return buffer;
        }

        /// <summary>
        /// Holds the loud moments down towards the body of the sound, as a compressor does, so that it carries as far at a
        /// lower peak: whatever rises above <paramref name="below"/> dB under the loudest moment keeps only a third of
        /// what rises above it.
        /// </summary>
        public Span<float> Squeeze(float below)
        {
            const float Ratio = 3, ReleaseSeconds = 0.03f;
            float release = MathF.Exp(-1 / (ReleaseSeconds * Rate));
            float threshold = Loudest(buffer) * MathF.Pow(10, -below / 20), envelope = 0;
            foreach (ref float sample in buffer)
            {
                // The envelope follows a peak at once, or the peak would slip through before it is held down.
                envelope = MathF.Max(MathF.Abs(sample), envelope * release);
                if (envelope > threshold) sample *= MathF.Pow(threshold / envelope, 1 - 1 / Ratio);
            }
            return buffer;
        }

        /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/>.</summary>
        public void Normalise(float peak)
        {
            float scale = peak / Loudest(buffer);
            foreach (ref float sample in buffer)
                sample *= scale;
        }
    }

    private static float Loudest(ReadOnlySpan<float> sound)
    {
        float loudest = 0;
        foreach (float sample in sound) loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }

    /// <summary>Rises over the first <paramref name="rise"/> of its time, then falls smoothly to nothing.</summary>
    private static float Swell(float t, float rise) => t < rise ? t / rise : MathF.Pow((1 - t) / (1 - rise), 3);

    /// <summary>A state-variable filter with trapezoidal integrators, so it holds its shape at high frequencies.</summary>
    private sealed class BandPass
    {
        private float bandState, lowState;

        public float Next(float input, float tuning)
        {
            float band = (bandState + tuning * (input - lowState)) / (1 + tuning * (1 + tuning));
            bandState = 2 * band - bandState;
            lowState += 2 * tuning * band;
            return band;
        }
    }
}
