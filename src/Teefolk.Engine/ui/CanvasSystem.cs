namespace Teefolk.Engine;

/// <summary>An app's active canvases.</summary>
internal sealed class CanvasSystem
{
    private readonly List<Canvas> canvases = [];

    public CanvasSystem()
    {
        App.Current.Join(Phase.Input, new PointerRouter().Route);
        App.Current.Join(Phase.Input, WayBack.TakeOnEscape);
        App.Current.Join(Phase.Layout, LayOut);
    }

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>An insertion sort: stable, and next to free on a list that is nearly always in order.</summary>
    public List<Canvas> Sorted()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            for (int j = i; j > 0 && canvases[j - 1].Order > canvases[j].Order; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }

        return canvases;
    }

    public void LayOut()
    {
        foreach (Canvas canvas in canvases)
        {
            canvas.FitScreen();
            Layout.Run(canvas, force: false);
        }
    }
}
