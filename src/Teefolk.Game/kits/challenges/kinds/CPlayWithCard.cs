/*
 * Ties a challenge to one card, by id, and counts a match start when that card is equipped.
 * Cloning or loading leads to Init, which keeps a card that exists, picks a random one from the
 * category otherwise, and then sets the icon. Init needs the deck, so a clone made too early waits
 * for DeckManager.OnReady. The chosen id is saved with the challenge, so that the same card
 * returns on loading.
 */
namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts matches begun with one card equipped: a named card, or one picked when the challenge is drawn.</summary>
public sealed class CPlayWithCard : Challenge
{
    public enum IconStyle
    {
        Default,
        Accurate,
        WhiteWash,
        Silhouette,
    }

    private const string CardIdDatum = "cardId";

    public string category = "";
    public bool onlyAcquired = true;
    public IconStyle iconStyle;
    public string cardId = "";

    public CPlayWithCard() : base("playWithCard") =>
        RegisterDescriptionVariable("card", challenge => new(((CPlayWithCard)challenge).card?.displayName ?? "card", false));

    /// <summary>
    /// Null until the deck is ready, and also when no card has this id; the description then falls
    /// back to the word "card".
    /// </summary>
    private Card? card => DeckManager.ready ? DeckManager.Instance.GetAll().FirstOrDefault(owned => owned.id == cardId) : null;

    public override bool Handle(CEGeneric ev)
    {
        if (ev is not CEGameStart)
            return false;
        if (string.IsNullOrWhiteSpace(cardId))
            Log.Warning($"No card id specified for challenge {displayName}. Challenge will never progress.");
        return ProgressIf(DeckManager.Instance.IsEquipped(cardId));
    }

    /// <summary>Picks a card when the challenge names none that exists, and takes its picture.</summary>
    public void Init()
    {
        if (card is null)
        {
            var candidates = DeckManager.Instance.GetAllInCategory(category).Where(each => each.acquired || !onlyAcquired)
                .ToList();
            cardId = Rng.Pick(candidates).id;
        }

        // Without a picture, or with the Default style, the icon stays as it was.
        if (card?.icon.value is not { } picture)
            return;
        icon = iconStyle switch
        {
            IconStyle.Accurate => picture,
            IconStyle.WhiteWash => picture.Recolored(WhiteWash),
            IconStyle.Silhouette => picture.Recolored(Silhouette),
            _ => icon,
        };
    }

    public override Challenge Clone()
    {
        // Init runs on the copy, so the pool's own challenge keeps its cardId and can give another
        // card at the next draw.
        var copy = (CPlayWithCard)base.Clone();
        if (DeckManager.ready)
            copy.Init();
        else
            DeckManager.OnReady += copy.Init;
        return copy;
    }

    public override JSON Serialize(JSON? json = null)
    {
        json = base.Serialize(json);
        json.SetDatum(CardIdDatum, cardId);
        return json;
    }

    public override void Deserialize(JSON json)
    {
        base.Deserialize(json);
        // The id must be restored before Init, which would otherwise see no card and pick a new
        // one.
        cardId = json.GetDatum(CardIdDatum);
        if (DeckManager.ready)
            Init();
    }

    private static Color WhiteWash(Color pixel)
    {
        const float contrast = 16.681356f;
        // Squeezes the picture into light greys from 0.7 to 1 with a steep step around luminance
        // 0.5: below about 0.47 gives 0.7, exactly 0.5 gives 0.85, and above about 0.53 gives 1.
        var grey = 0.7f + 0.3f * Math.Clamp((Luminance(pixel) - 0.5f) * contrast + 0.5f, 0, 1);
        return new Color(grey, grey, grey, pixel.A);
    }

    private static Color Silhouette(Color pixel) => pixel.A > 0.1f && Luminance(pixel) > 0.07f ? Color.White : default;

    private static float Luminance(Color pixel) => 0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B;
}
