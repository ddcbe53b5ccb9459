namespace Teefolk.Game;

/// <summary>The curtain over a change of scene. It answers every arrival, whoever loaded it, and runs in real time.</summary>
public sealed class SceneTransitions : Component
{
    public enum TransitionType { Fade, None }

    public const string ResourceName = "SceneTransitions";

    public required Canvas rootCanvas;
    public required FadeGroup fadeGroup;
    public float fadeDuration = 0.2f;

    /// <summary>For arrivals that nothing prepared.</summary>
    public TransitionType defaultTransitionType = TransitionType.Fade;

    private Tween? fade;
    private bool aboutToLoad;

    /// <summary>Made on first use.</summary>
    public static SceneTransitions Instance =>
        Singleton.Of<SceneTransitions>() ?? Resources.Require<Template>(ResourceName).Spawn().Require<SceneTransitions>();

    /// <summary>For the next arrival.</summary>
    public TransitionType transitionType { get; private set; } = TransitionType.None;

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnEnable() => Scenes.Loaded += SceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= SceneLoaded;

    public void DefaultTransition(string sceneName) => Fade(sceneName);

    /// <summary>Fades up and then loads. Asking again meanwhile changes the destination; only one scene is loaded.</summary>
    public void Fade(string sceneName)
    {
        NetFade(sceneName);
        aboutToLoad = true;
        fade!.OnComplete(() =>
        {
            aboutToLoad = false;
            Scenes.Load(sceneName);
        });
    }

    public void NoTransition(string sceneName)
    {
        NetNoTransition(sceneName);
        Scenes.Load(sceneName);
    }

    public void NetDefaultTransition(string sceneName) => NetFade(sceneName);

    /// <summary>Fades up for a load that the network performs. The curtain stays until a scene arrives.</summary>
    public void NetFade(string sceneName)
    {
        transitionType = TransitionType.Fade;
        FadeCurtain(rootCanvas.Active ? fadeGroup.Alpha : 0, 1);
    }

    public void NetNoTransition(string sceneName) => transitionType = TransitionType.None;

    private void SceneLoaded(Scene scene)
    {
        // This is not the arrival that the curtain is going up for.
        if (aboutToLoad) return;

        var lowering = FadeCurtain(1, 0).OnComplete(() => rootCanvas.Active = false);
        if (transitionType == TransitionType.None) lowering.Complete();
        transitionType = defaultTransitionType;
    }

    private Tween FadeCurtain(float from, float to)
    {
        fade?.Kill();
        aboutToLoad = false;
        rootCanvas.Active = true;
        fadeGroup.Alpha = from;

        // Taps are for the scene that is coming, never for the one that is going.
        fadeGroup.BlocksPointer = to > 0;
        return fade = fadeGroup.TweenAlpha(to, fadeDuration).InRealTime();
    }
}
