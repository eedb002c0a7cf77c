namespace Quellfire.Engine;

/// <summary>Shows its active children one at a time, side by side, and snaps from page to page.</summary>
public sealed class Pager : CarouselScroller
{
    private const float TurnSeconds = 0.35f;

    private readonly List<int> pages = [];

    public UiEvent<int> PageChanged { get; } = new();

    /// <summary>One for each child, in order: switching one on turns to its page, and it follows the page.</summary>
    public List<Toggle> Dots { get; set; } = [];

    /// <summary>The page in view, counted among the active children.</summary>
    public int Page { get; private set; }

    public void GoTo(int page) => ScrollTo(page, TurnSeconds);

    public void RemovePage(SceneObject page) => page.Active = false;

    protected override void OnCreate()
    {
        foreach (var (child, dot) in Dots.Index())
        {
            dot.Changed.AddListener(on =>
            {
                if (on && pages.Contains(child))
                {
                    GoTo(pages.IndexOf(child));
                }
            });
        }
    }

    protected override void OnLateUpdate()
    {
        pages.Clear();
        for (var child = 0; child < Object.Children.Count; child++)
        {
            if (Object.Children[child].Active && Object.Children[child].Find<RectLayout>() is { } page)
            {
                page.Object.Find<LayoutItem>()?.FitWidth = false;
                page.SetInsetAndSize(Edge.Left, (pages.Count - Position) * CellLength, CellLength);
                pages.Add(child);
            }
        }

        Count = pages.Count;
        var nearest = Maths.Clamp((int)MathF.Round(Position), 0, Count - 1);
        if (nearest != Page && Count > 0)
        {
            Page = nearest;
            Dots.ElementAtOrDefault(pages[Page])?.SetWithoutNotify(true);
            PageChanged.Invoke(Page);
        }
    }
}
