/*
 * Joins balls and clubs under one set of card ids, giving each a model to place in a scene and a
 * square picture taken of that model.
 */
namespace Teefolk.Content;

/// <summary>The model and the picture of each ball and club card, by the card's id.</summary>
public static class CardModels
{
    private const int PicturePixels = 256;

    private static readonly IReadOnlyDictionary<string, Sprite> Pictures = BallModels.Ids
        .Select(id => Picture(id, () => BallModels.Build(id).Turned(-18, 20, 12)))
        .Concat(ClubModels.Ids.Select(id => Picture(id, () => ClubModels.BuildForPicture(id))))
        .ToDictionary(picture => picture.Name);

    /// <summary>
    /// Any id that is not a ball's goes to the clubs, whose lookup throws if it is unknown.
    /// </summary>
    public static Node Build(string id) => BallModels.Ids.Contains(id) ? BallModels.Build(id) : ClubModels.Build(id);

    public static Sprite PictureOf(string id) => Pictures[id];

    private static Sprite Picture(string id, Func<Node> model) =>
        Sprite.FromTexture(Snapshot.Of(model, new(PicturePixels, PicturePixels) { Outline = 5 }), id);
}
