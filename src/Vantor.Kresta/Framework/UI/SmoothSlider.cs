namespace Vantor.Kresta;

/// <summary>Shows a long list with the few items that a scroll view holds: one that leaves an end comes back at the other.</summary>
public sealed class SmoothSlider
{
    public enum DirectionMotion { Vertical, Horizontal }

    static readonly Vector2 TopLeft = new(0, 1), MiddleLeft = new(0, 0.5f);

    /// <summary>In the order in which they were first laid out, so row r is always shown by item r modulo their number.</summary>
    readonly List<UiRect> itemList = [];

    ScrollView ScrollRect = null!;

    /// <summary>From one item to the next.</summary>
    float step;

    public DirectionMotion directionMotion { get; set; }
    public float Spacing { get; set; }
    public Template? ItemPrefab { get; set; }

    /// <summary>Told which item is now to show which row.</summary>
    public Action<int, int>? ItemCallback { get; set; }

    /// <summary>For <see cref="OnScrollMove"/>: whether the list moved forward, and its first and last rows now.</summary>
    public Action<bool, int, int>? callBack { get; set; }

    /// <summary>For <see cref="OnScrollMove"/>: whether the list moved forward, and the row that came in.</summary>
    public Action<bool, int>? callBackPlus { get; set; }

    public int DataNum { get; private set; }
    public int maxItemCount { get; private set; }
    public int firstIndex { get; private set; }
    public int lastIndex { get; private set; }

    UiRect mContentRect => ScrollRect.Content;
    bool IsVertical => directionMotion == DirectionMotion.Vertical;
    float Scrolled => IsVertical ? mContentRect.AnchoredPosition.Y : -mContentRect.AnchoredPosition.X;

    public void Init(ScrollView scrollView, int dataNum)
    {
        ScrollRect?.Scrolled -= OnScrollItemMove;
        (ScrollRect, DataNum, maxItemCount) = (scrollView, dataNum, scrollView.Content.Children.Count);
        scrollView.Scrolled += OnScrollItemMove;
        InitSetScroller();
    }

    public void InitSetScroller()
    {
        SetDirectionMotion();
        SetItemListRect();
        SetContentSize();
    }

    public void SetSliderTop() => ScrollRect.NormalizedPosition = TopLeft;

    public void SetSliderBottom()
    {
        ScrollRect.NormalizedPosition = Vector2.Zero;
        mContentRect.ExtraSize -= new Vector2(0, 0.1f);
    }

    public void CreateItem()
    {
        for (var i = 0; i < Math.Min(DataNum, maxItemCount + 1); i++)
            ItemPrefab?.Instantiate(mContentRect);
        InitSetScroller();
    }

    public UiRect GetContantTrans() => mContentRect;

    public void OnScrollItemMove() => Recycle(RollUpdateItemsData);

    public void OnScrollMove() => Recycle(CallBack);

    static void SetRectCoordinate(UiRect rect, Vector2 pivot, Vector2 anchorMax, Vector2 anchorMin) =>
        (rect.Pivot, rect.AnchorMax, rect.AnchorMin) = (pivot, anchorMax, anchorMin);

    void SetDirectionMotion()
    {
        itemList.Clear();
        itemList.AddRange(mContentRect.Children.Cast<UiRect>());
        (firstIndex, lastIndex) = (0, Math.Min(DataNum, itemList.Count) - 1);
        (ScrollRect.Vertical, ScrollRect.Horizontal) = (IsVertical, !IsVertical);
    }

    void SetItemListRect()
    {
        foreach (var (row, item) in itemList.Index())
        {
            SetItemRectTrans(item);
            Place(row);
        }
    }

    void SetItemRectTrans(UiRect item)
    {
        var size = item.Size;
        item.LocalScale = Vector2.One;
        if (IsVertical)
            SetRectCoordinate(item, TopLeft, Vector2.One, TopLeft);
        else
            SetRectCoordinate(item, MiddleLeft, MiddleLeft, MiddleLeft);
        item.ExtraSize = IsVertical ? size with { X = 0 } : size;
        step = (IsVertical ? size.Y : size.X) + Spacing;
    }

    void SetContentSize()
    {
        SetRectCoordinate(mContentRect, TopLeft, IsVertical ? Vector2.One : TopLeft, IsVertical ? TopLeft : Vector2.Zero);
        mContentRect.ExtraSize = IsVertical ? new(0, step * DataNum) : new(step * DataNum, 0);
    }

    void Recycle(Action<bool> report)
    {
        if (lastIndex < 0)
            return;
        while (Scrolled > step * (firstIndex + 1) && lastIndex + 1 < DataNum)
        {
            firstIndex++;
            Place(++lastIndex);
            report(true);
        }
        while (Scrolled < step * firstIndex && firstIndex > 0)
        {
            lastIndex--;
            Place(--firstIndex);
            report(false);
        }
    }

    void Place(int row) => itemList[row % itemList.Count].AnchoredPosition = IsVertical ? new(0, -step * row) : new(step * row, 0);

    void RollUpdateItemsData(bool forward)
    {
        var row = forward ? lastIndex : firstIndex;
        ItemCallback?.Invoke(row % itemList.Count, row);
    }

    void CallBack(bool forward)
    {
        callBack?.Invoke(forward, firstIndex, lastIndex);
        callBackPlus?.Invoke(forward, forward ? lastIndex : firstIndex);
    }
}
