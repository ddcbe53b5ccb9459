/*
 * Measures the contrast between colours from the luminance of their linear light, for the meter's
 * grades and for text in the running menu. Luminance first passes a colour through one of the
 * Visions matrices, so the grades are compared as each kind of eye sees them, while the menu's
 * text is judged with full vision only. Behind works out the background that a label is compared
 * with.
 */
namespace Teefolk.Game.Tests;

/// <summary>Colours that every player can read apart.</summary>
public sealed class ColourTests
{
    private const float LeastTextContrast = 4.5f;
    private const float LeastGradeContrast = 1.7f;

    /// <summary>How a player sees colours, as a matrix on linear light: with all three cones, or with no red or no green.</summary>
    public static TheoryData<string, float[]> Visions => new()
    {
        { "full", [1, 0, 0, 0, 1, 0, 0, 0, 1] },
        { "no red", [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f] },
        { "no green", [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f] },
    };

    [Theory]
    [MemberData(nameof(Visions))]
    public void TheMetersWorseGradesDifferInLightnessToEveryEye(string vision, float[] seen)
    {
        // The first zone is left out, so grades[0] is zone 1 and the numbers in the failure
        // message match the indices in Zones.
        float[] grades = [.. MeterDial.Zones[1..].Select(zone => Luminance(zone.Color, seen))];

        for (int i = 1; i < grades.Length; i++)
        {
            float contrast = Contrast(grades[i - 1], grades[i]);
            Assert.True(
                contrast >= LeastGradeContrast, $"Grades {i} and {i + 1} are {contrast:0.00} : 1 apart, seen with {vision}");
        }
    }

    [Fact]
    public void TheMenusCountdownAndTheModesOfItsCoursesReadAgainstWhatLiesBehindThem()
    {
        using var game = TestApp.LaunchMenu();
        game.Run(1);
        var rotation = Scenes.Find<MapRotationScrollDisplay>()!;
        Label[] labels = [rotation.timerDisplay, .. rotation.tiles.Select(tile => tile.typeLabel)];

        // Relies on full vision staying the first row of Visions.
        float[] full = (float[])Visions.First()[1];
        Assert.All(labels, label =>
        {
            float contrast = Contrast(Luminance(label.Color, full), Luminance(Behind(label), full));
            Assert.True(contrast >= LeastTextContrast, $"{label.Path} \"{label.Text}\" is at {contrast:0.00} : 1");
        });
    }

    /// <summary>The colour that the pictures under a node add up to where it stands.</summary>
    private static Color Behind(Node node)
    {
        var under = new List<Graphic>();
        // Collects from the nearest ancestor outwards and stops at the first opaque one, as
        // nothing behind it can show. Siblings are not looked at.
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above is not Graphic { Visible: true, Alpha: > 0 } graphic) continue;
            under.Add(graphic);
            if (graphic.Alpha >= 1) break;
        }
        // Blending has to start with the farthest picture. Half-transparent white over nothing
        // else gives mid grey, since the base is black.
        under.Reverse();
        return under.Aggregate(Color.Black, (seen, graphic) => Color.Lerp(seen, graphic.Color.WithAlpha(1), graphic.Alpha));
    }

    private static float Luminance(Color color, float[] seen)
    {
        float[] light = [Linear(color.R), Linear(color.G), Linear(color.B)];
        // The matrices have negative entries, so a channel can leave the range and is clamped.
        // Pure red has a luminance of 0.2126 with full vision but about 0.114 with no red.
        float Channel(int row) =>
            Math.Clamp(seen[3 * row] * light[0] + seen[3 * row + 1] * light[1] + seen[3 * row + 2] * light[2], 0, 1);
        return 0.2126f * Channel(0) + 0.7152f * Channel(1) + 0.0722f * Channel(2);
    }

    private static float Linear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Gives the same ratio in either order, from 1 for equal luminances to 1.05 / 0.05 = 21 for
    /// white and black.
    /// </summary>
    private static float Contrast(float one, float other) => (MathF.Max(one, other) + 0.05f) / (MathF.Min(one, other) + 0.05f);
}
