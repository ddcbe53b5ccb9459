namespace Teefolk.Game;

/// <summary>
/// Makes pages of the <see cref="ScrollView"/> on its node, whose content is a row. It glides to the nearest page after a
/// drag, or on to the next after a long swipe, and shrinks the pages that are out of focus.
/// </summary>
public sealed class PagedScrollView : Component, IDragHandler
{
    private const float ArrivalDistance = 5;

    public float spacing = 50;

    /// <summary>The height scale of a page that is a whole page away from the focus.</summary>
    public float shrinkUnfocusedFactor = 0.9f;
    public int defaultPage;
    public bool skipToDefaultOnEnable;
    public float scrollSnapTime = 0.3f;

    /// <summary>In screen widths per second.</summary>
    public float scrollMaxSpeed = 0.5f;

    /// <summary>The swipe that turns a page, as a fraction of the screen's width.</summary>
    public float dragThreshold = 0.25f;

    /// <summary>Arrows, each shown only while there is a page on its side.</summary>
    public Button? btnLeft, btnRight;

    private readonly List<RectNode> pages = [];
    private bool built;
    private float scrollDesired;
    private float scrollVelocity;
    private (float X, int Page)? dragStart;

    public ScrollView scrollView => field ??= Node.Require<ScrollView>();

    public RectNode content => scrollView.Content;

    public int pageCount => pages.Count;

    public float pageWidth => pages.Count > 0 ? pages[0].Width : 0;

    public float scrollCurrent
    {
        get => scrollView.Scroll.X;
        set => scrollView.Scroll = scrollView.Scroll with { X = value };
    }

    public int pageCurrent
    {
        get => PosXToPage(scrollCurrent);
        set => scrollCurrent = PageToPosX(value);
    }

    public int pageDesired
    {
        get => PosXToPage(scrollDesired);
        set => scrollDesired = PageToPosX(value);
    }

    protected override void OnEnable()
    {
        dragStart = null;
        if (built && skipToDefaultOnEnable) SkipToPage(defaultPage);
    }

    protected override void OnStart()
    {
        if (!built) Rebuild();
    }

    protected override void OnFrame()
    {
        if (dragStart is null) Glide();
        for (int i = 0; i < pages.Count; i++)
        {
            float distance = MathF.Abs(PageToPosX(i) - scrollCurrent) / pageWidth;
            pages[i].LocalScale = pages[i].LocalScale with { Y = Maths.Lerp(1, shrinkUnfocusedFactor, distance) };
        }
        btnLeft?.Node.Active = pageCurrent > 0;
        btnRight?.Node.Active = pageCurrent < pageCount - 1;
    }

    public void NextPage() => pageDesired = pageCurrent + 1;

    public void PrevPage() => pageDesired = pageCurrent - 1;

    public void ScrollToPage(int page) => pageDesired = page;

    public void SkipToPage(int page)
    {
        if (!built) Rebuild();
        pageCurrent = pageDesired = page;
        scrollVelocity = 0;
    }

    /// <summary>Sizes and collects the pages anew, and jumps to the default one.</summary>
    public void Rebuild()
    {
        built = true;
        scrollView.Inertia = false;
        var layout = content.Require<StackLayout>();
        layout.Spacing = spacing;
        layout.Padding = layout.Padding with { Left = spacing / 2, Right = spacing / 2 };
        foreach (var child in content.Children.OfType<RectNode>()) child.Width = this.Rect.Width - spacing;
        content.LayOutNow();
        CachePages();
        SkipToPage(defaultPage);
    }

    public void CachePages()
    {
        pages.Clear();
        pages.AddRange(content.Children.OfType<RectNode>().Where(child => child.Active).OrderBy(child => child.LocalPosition.X));
    }

    public float PageToPosX(int page) => (pageWidth + spacing) * Clamp(page);

    public int PosXToPage(float posX) => Clamp(Maths.RoundToInt(posX / (pageWidth + spacing)));

    void IDragHandler.OnDragStart(PointerEvent pointer) => dragStart = (pointer.PressPosition.X, pageCurrent);

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        int page = pageCurrent;
        if (dragStart is var (startX, startPage) && page == startPage
            && MathF.Abs(pointer.Position.X - startX) > dragThreshold * Screen.Width)
        {
            page -= MathF.Sign(pointer.Position.X - startX);
        }
        pageDesired = page;
        dragStart = null;
    }

    private int Clamp(int page) => Math.Max(0, Math.Min(page, pageCount - 1));

    private void Glide()
    {
        float gap = scrollDesired - scrollCurrent;
        if (MathF.Abs(gap) < ArrivalDistance)
        {
            scrollCurrent = scrollDesired;
            return;
        }

        // The spring is never shown a target further off than it could reach at top speed.
        float reach = scrollMaxSpeed * (Node.EnclosingCanvas ?? this.Rect).Width * scrollSnapTime;
        float target = scrollCurrent + Math.Clamp(gap, -reach, reach);
        scrollCurrent = Maths.SmoothDamp(scrollCurrent, target, ref scrollVelocity, scrollSnapTime, Time.Delta);
    }
}
