namespace Teefolk.Content;

/// <summary>Gives a piece of a screen a sound of its own.</summary>
internal static class SoundCues
{
    extension<T>(T node) where T : RectNode
    {
        /// <summary>Plays whenever the node is switched on.</summary>
        public T Sounding(AudioClip clip) => node.With(new AudioSource { Clip = clip }, new SoundOnEnable());

        /// <summary>Plays whenever the node's <see cref="Pulse"/> beats once.</summary>
        public T SoundingOnPulse(AudioClip clip) =>
            node.With(node.Require<Pulse>().sound = new AudioSource { Clip = clip });
    }
}
