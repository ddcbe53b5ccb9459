/*
 * Draws a tournament's emblem as an SVG sprite on a 256 by 256 field. Of layers the wings, the
 * shield and a highlight, then puts the motif chosen by Motif on top. The shapes are centred on x
 * = 128, which the mirroring and scaling rely on.
 */
namespace Teefolk.Content;

/// <summary>The tournaments' emblems: a winged shield with a motif of its own.</summary>
internal static class Emblems
{
    private const string Ink = "#1F2350";
    private const string Shield = "M128 22 Q160 42 200 42 V124 Q200 196 128 236 Q56 196 56 124 V42 Q96 42 128 22Z";
    /// <summary>
    /// Only the left wing is drawn; the right one is the same path mirrored by x → 256 − x, so 62
    /// lands on 194.
    /// </summary>
    private const string Wing = "M62 66 Q30 66 8 44 Q4 78 24 96 L14 98 Q20 126 42 134 L34 140 Q46 164 72 166Z";

    /// <summary>
    /// Later shapes cover earlier ones, so the wings come first and the shield hides their roots.
    /// The shield is drawn twice: in full in the trim colour, then at 0.8125 in the body colour,
    /// leaving the trim as a border. The shift of 24 keeps the centre in place: 128 × 0.8125 + 24 =
    /// 128.
    /// </summary>
    public static Sprite Of(string tournamentId, Color body, Color trim) => Sprite.FromSvg(tournamentId, 256, 256, $"""
        <g stroke='{Ink}' stroke-width='8' stroke-linejoin='round' stroke-linecap='round'>
          <path d='{Wing}' fill='#FFF'/><path d='{Wing}' fill='#FFF' transform='translate(256 0) scale(-1 1)'/>
          <path d='{Shield}' fill='#{trim.ToHex()}'/>
          <path d='{Shield}' fill='#{body.ToHex()}' stroke='none' transform='translate(24 24) scale(0.8125)'/>
          <path d='M128 42 Q102 58 69 58 V125 Q69 183 128 216Z' fill='#FFF' opacity='0.18' stroke='none'/>
          <g stroke-width='6'>{Motif(tournamentId)}</g>
        </g>
        """);

    /// <summary>
    /// An id without a case gets the last motif, so its emblem is still complete. The shapes
    /// inherit the ink outline and a width of 6 from the group around them, unless they set their
    /// own.
    /// </summary>
    private static string Motif(string tournamentId) => tournamentId switch
    {
        "meadow" => """
            <ellipse cx='128' cy='164' rx='36' ry='14' fill='#C8F55A'/><path d='M116 162 V76' fill='none'/>
            <path d='M116 76 L168 98 L116 120Z' fill='#FF5A5F'/>
            """,
        "lagoon" => """
            <path d='M128 176 L84 128 Q78 96 104 92 Q128 66 152 92 Q178 96 172 128Z' fill='#FFD9E0'/>
            <path d='M128 172 L106 98 M128 172 V88 M128 172 L150 98' fill='none' stroke-width='4'/>
            """,
        "harvest" => """
            <path d='M128 68 L142 98 L156 90 L152 120 L174 112 L166 140 L134 158 H122 L90 140 L82 112 L104 120 L100 90 L114 98Z'
                  fill='#FFC23D'/><path d='M128 116 V182' fill='none'/>
            """,
        "dune" => """
            <circle cx='152' cy='92' r='16' fill='#FFF'/><path d='M122 88 L170 162 H82Z' fill='#FFE98A'/>
            <path d='M122 88 L170 162 H134Z' fill='#E8A93A'/>
            """,
        "glacier" => """
            <path d='M128 70 L168 110 L128 186 L88 110Z' fill='#E8FAFF'/>
            <path d='M128 70 L144 110 L128 186 L112 110Z' fill='#8FDBFF'/>
            <path d='M88 110 H168' fill='none'/>
            """,
        _ => """
            <path d='M92 158 L82 98 L108 120 L128 80 L148 120 L174 98 L164 158Z' fill='#FFD84A'/>
            <circle cx='128' cy='136' r='9' fill='#FF5A5F'/>
            """,
    };
}
