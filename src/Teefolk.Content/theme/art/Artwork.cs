using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Teefolk.Content;

/// <summary>The pictures and scenery that are made when first shown.</summary>
public static class Artwork
{
    /// <summary>
    /// Makes them on another thread, the most needed first, so that no screen stalls when it first opens. Disposing what
    /// it gives stops the work between two pictures and waits for it: the drawing library is taken down as the process
    /// ends, so the process must not end while it is at work on another thread, as it would if the game quit at once.
    /// </summary>
    public static Preparation PrepareInBackground()
    {
        // The first scene after start-up stands on one of these two.
        Clubhouse.Grounds.Prepare();
        Courses.Tutorial.Prepare();
        return new Preparation();
    }

    /// <summary>The pictures being made in the background.</summary>
    public sealed class Preparation : IDisposable
    {
        private readonly Thread worker;
        private volatile bool stopping;

        internal Preparation()
        {
            worker = new Thread(Prepare) { Name = nameof(Artwork), IsBackground = true, Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }

        /// <summary>Waits until every picture is made.</summary>
        public void Join() => worker.Join();

        /// <summary>Makes no more pictures, and waits for the one being made.</summary>
        public void Dispose()
        {
            stopping = true;
            worker.Join();
        }

        private void Prepare()
        {
            try
            {
                Label.PrepareTypeface();
                var sprites = SpritesOf(typeof(Shapes))
                    .Concat(SpritesOf(typeof(Icons)))
                    .Concat(SkinCatalogue.All.Select(skin => skin.icon))
                    .Concat(ClubModels.Ids.Concat(BallModels.Ids).Select(CardModels.PictureOf));
                foreach (Sprite sprite in sprites.TakeWhile(_ => !stopping)) sprite.Prepare();
            }
            catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException)
            {
                // Without the drawing library the game cannot start, and says why as its window opens.
            }
        }
    }

    internal static IEnumerable<Sprite> SpritesOf(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type collection) =>
        collection.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<Sprite>();
}
