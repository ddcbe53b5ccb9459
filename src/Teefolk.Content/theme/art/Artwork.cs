using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Teefolk.Content;

/// <summary>The pictures and scenery that are made when first shown.</summary>
public static class Artwork
{
    /// <summary>Makes them on another thread, the most needed first, so that no screen stalls when it first opens.</summary>
    public static Thread PrepareInBackground()
    {
        // The first scene after start-up stands on one of these two.
        Clubhouse.Grounds.Prepare();
        Courses.Tutorial.Prepare();

        var worker = new Thread(Prepare) { Name = nameof(Artwork), IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
        return worker;
    }

    internal static IEnumerable<Sprite> SpritesOf(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type collection) =>
        collection.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<Sprite>();

    private static void Prepare()
    {
        Label.PrepareTypeface();
        var sprites = SpritesOf(typeof(Shapes))
            .Concat(SpritesOf(typeof(Icons)))
            .Concat(SkinCatalogue.All.Select(skin => skin.icon))
            .Concat(ClubModels.Ids.Concat(BallModels.Ids).Select(CardModels.PictureOf));
        foreach (Sprite sprite in sprites) sprite.Prepare();
    }
}
