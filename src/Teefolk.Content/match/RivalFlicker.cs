/*
 * Builds a seat card that renders a golfer into a picture through a small camera rig, while
 * PlayerDisplay, set to cycle on start, drives skin, name and trophies.
 */
namespace Teefolk.Content;

/// <summary>Fills a seat that is still free with a blur of golfers who might take it.</summary>
internal static class RivalFlicker
{
    public static RectNode Build()
    {
        // Made once and shared: the renderer shows this same golfer whose Skin PlayerDisplay
        // holds. A new one made inside the lambda would not show the skin changes.
        var character = Golfers.Character();
        return Ui.Group("RivalFlicker").With(
            new Image().Sized(330).Top(Space.Tiny).As(out var picture),
            Ui.Name().BottomBand(84, 44, Space.Large).As(out var name),
            Ui.Counter(Icons.Trophy).Scaled(0.7f).TopLeft(-Space.Tiny, Space.Small).As(out var trophies),
            new FadeGroup { Alpha = 0.55f },
            new UI3DRenderer { rawImage = picture, cameraRig = new(Rig) },
            new UI3DRendererAutoSetup { goToRender = new(() => character) },
            new PlayerDisplay
            {
                skin = character.Require<Skin>(),
                nickNameText = name,
                trophyCountText = trophies.Label,
                playerInfoCanvas = name,
                cyclesOnStart = true,
            });
    }

    private static Node Rig() => new("RivalRig")
    {
        new UI3DRendererCam(),
        new Node("Camera") { new Camera { FieldOfView = 30, Far = 10 } }.At(0, 2.1f, -6.4f),
    };
}
