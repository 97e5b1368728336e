namespace Tumblebones.Engine;

/// <summary>
/// A horizontal list that comes to rest on one page at a time. The content's children are the pages, a view's width apart.
/// </summary>
public sealed class UiPager : UiScroll
{
    private const float FlickSpeed = 500;
    private const float TurningShare = 0.2f;

    /// <summary>Raised when the list has come to rest on another page, and for the first page that it shows.</summary>
    public Action<int>? onPageChanged;

    private int settledPage = -1;

    public UiPager() => (horizontal, vertical) = (true, false);

    /// <summary>The page that is shown, or that the list is gliding to.</summary>
    public int Page { get; private set; }

    public int PageCount => content.Node.Children.Count;

    private float PageX => -Page * Rect.Width;

    public void GoTo(int page) => Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    public void JumpTo(int page)
    {
        GoTo(page);
        Arrange();
        content.X = PageX;
    }

    public override void OnWheel(float notches)
    {
        if (settledPage == Page)
        {
            GoTo(Page - MathF.Sign(notches));
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void Released()
    {
        var pulled = (PageX - content.X) / Rect.Width;
        var isFlick = MathF.Abs(Velocity.X) > FlickSpeed;
        if (isFlick)
        {
            GoTo(Page + (int)(Velocity.X < 0 ? MathF.Ceiling(pulled) : MathF.Floor(pulled)));
        }
        else if (MathF.Abs(pulled) > TurningShare)
        {
            GoTo(Page + MathF.Sign(pulled) * Math.Max(1, (int)MathF.Round(MathF.Abs(pulled))));
        }

        Velocity = Vec2.Zero;
    }

    protected override void Coast()
    {
        Arrange();
        var isThere = MathF.Abs(PageX - content.X) < 1;
        content.X = isThere ? PageX : Maths.Lerp(content.X, PageX, Spring);
        if (!isThere || settledPage == Page)
        {
            return;
        }

        settledPage = Page;
        onPageChanged?.Invoke(Page);
    }

    private void Arrange()
    {
        var view = Rect.Bounds.Size;
        content.SetAnchor(Vec2.Up);
        content.Pivot = Vec2.Up;
        content.Size = view with { X = view.X * PageCount };
        for (var i = 0; i < PageCount; i++)
        {
            var page = content.Node.Children[i].Get<UiRect>();
            var size = page.Bounds.Size;
            page.SetAnchor(new Vec2(0, 0.5f));
            page.Size = size;
            page.X = (i + 0.5f) * view.X + (page.Pivot.X - 0.5f) * size.X;
        }
    }
}
