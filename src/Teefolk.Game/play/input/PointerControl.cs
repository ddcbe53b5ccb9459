namespace Teefolk.Game;

/// <summary>A control that reads the pointer itself instead of through the canvas.</summary>
public abstract class PointerControl : Component
{
    private List<Canvas> graphicRaycasters = [];
    private Canvas? tempGraphicRaycaster;

    /// <summary>Collects the canvases that <see cref="TouchOverUI"/> asks.</summary>
    public void RefreshGraphicRaycasters() =>
        graphicRaycasters = [.. Scenes.All.SelectMany(scene => scene.Root.Tree()).OfType<Canvas>()];

    public void AddTempGraphicRaycaster(Canvas raycaster) => tempGraphicRaycaster = raycaster;

    public void ClearTempGraphicRaycaster() => tempGraphicRaycaster = null;

    public bool TouchOverUI(Vector2 position)
    {
        if (graphicRaycasters.Count == 0) RefreshGraphicRaycasters();
        return graphicRaycasters.Append(tempGraphicRaycaster).Any(canvas => canvas?.Hit(position) is not null);
    }
}
