namespace Teefolk.Content;

/// <summary>The palette, sky and scenery that a family of courses shares.</summary>
public sealed record CourseTheme
{
    public required Color Rough { get; init; }

    /// <summary>The rough drifts between its own colour and this one.</summary>
    public required Color RoughPatches { get; init; }
    public Pattern RoughPattern { get; init; } = Pattern.Tufts;
    public required Color Fairway { get; init; }
    public required Color Green { get; init; }

    /// <summary>The lines and arrows on a deck.</summary>
    public Color Trim { get; init; } = Color.White;

    /// <summary>A deck is laid in boards instead of diamonds.</summary>
    public bool IsBoarded { get; init; }
    public Color Sand { get; init; } = Color.Hex(0xFCEBB6);
    public required Color Shore { get; init; }

    /// <summary>The bands of a cliff, from the top down.</summary>
    public required Color[] Strata { get; init; }

    /// <summary>A wall takes these in turn along its length.</summary>
    public required Color[] Walls { get; init; }
    public required Color Water { get; init; }
    public required Color Shallows { get; init; }
    public required Color Zenith { get; init; }
    public required Color Horizon { get; init; }
    public Color Sunlight { get; init; } = Color.White;
    public Color Shade { get; init; } = Color.Hex(0xA9B4DC);
    public Color Clouds { get; init; } = Color.White;

    /// <summary>The far peaks and their caps.</summary>
    public required (Color Flank, Color Cap) Peaks { get; init; }
    public required Tree[] Trees { get; init; }

    /// <summary>The share of the free rough that is wooded, 0 to 1.</summary>
    public float Woodland { get; init; } = 0.6f;

    /// <summary>Knee-high things, kept near the coast where they hide no ball.</summary>
    public required Model[] Shrubs { get; init; }

    /// <summary>Ankle-high things, strewn all over the rough.</summary>
    public Model[] Litter { get; init; } = [];

    /// <summary>The tips of the grass tufts; none where no grass grows.</summary>
    public Color? Tufts { get; init; }

    /// <summary>Makes what drifts down through the air, if anything does.</summary>
    public Func<ParticleEmitter>? Weather { get; init; }

    internal Color ColorOf(Ground ground) => ground switch
    {
        Ground.Rough => Rough,
        Ground.FirstCut => Fairway.Darker(0.15f),
        Ground.Fairway => Fairway,
        Ground.TeeBox or Ground.Green => Green,
        Ground.Collar => Color.Lerp(Fairway, Green, 0.3f).Darker(0.1f),
        Ground.Trim => Trim,
        Ground.Inlay => Green.Lighter(0.22f),
        Ground.Ice => Color.Hex(0xA8E6FF),
        Ground.Shore => Shore,
        Ground.Soil => Color.Hex(0x9A6842),
        _ => Sand,
    };
}
