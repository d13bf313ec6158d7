namespace Orvin.UI;

// The recycling grid: the pooled views show loopRow rows from _loopIndex on, and move one row at a time from end to end.
public partial class TavikScrollRect
{
    public bool useLoop;
    public float cell_x;
    public float cell_y;

    /// <summary>The cells in a row.</summary>
    public int loopCol;

    /// <summary>The rows in the pool.</summary>
    public int loopRow;

    /// <summary>The rows of data.</summary>
    public int loopMax;

    /// <summary>The gap before the first row.</summary>
    public float topDistance;

    /// <summary>A row went to the end of the pool and must now show the data row of this number, counted from 1.</summary>
    public Action<int>? onLoopFront;

    /// <summary>A row went to the front of the pool and must now show the data row of this number, counted from 1.</summary>
    public Action<int>? onLoopBack;

    /// <summary>Called as a <see cref="TavikRandScrollRect"/> rewinds.</summary>
    public Action? onScrollToStart;

    private protected readonly ItemPool _tfLoops = new();
    private protected int _loopIndex;

    /// <summary>The rows that cover two thirds of the view.</summary>
    public int CacheRow => Math.Max((int)((vertical ? ViewHeight / cell_y : ViewWidth / cell_x) / 1.5f), 1);

    /// <summary>The data row of the first pooled row, counted from 0.</summary>
    public int GetLoopIndex() => _loopIndex;

    public void SetLoopIndex(int index) => _loopIndex = index;

    public void SetMaxRow(int rows) => (loopMax, useLoop) = (rows, loopRow < rows);

    /// <summary>Lays the views out as the first rows and scrolls to them.</summary>
    public virtual void InitLoop(RectTransform[] views)
    {
        _loopIndex = 0;
        _tfLoops.Adopt(views);
        int columns = Math.Max(loopCol, 1);
        for (int i = 0; i < views.Length; i++)
        {
            views[i].AnchoredPosition = CellAt(i / columns, i % columns);
        }

        ContentPosition = Vector2.Zero;
    }

    /// <summary>Recycles one row if the view, as last measured, is within a row of an end of the pool.</summary>
    public virtual void ResetLoopPosition() => RecycleRow(extraHeight: 0);

    /// <summary>Moves the first pooled row behind the last.</summary>
    public virtual void VerticalUp()
    {
        for (int column = 0; column < loopCol && column < _tfLoops.Count; column++)
        {
            MoveToCell(_tfLoops.MoveFirstToEnd(), _loopIndex + loopRow, column);
        }
    }

    /// <summary>Moves the last pooled row before the first.</summary>
    public virtual void VerticalDown()
    {
        for (int i = 0; i < loopCol && i < _tfLoops.Count; i++)
        {
            MoveToCell(_tfLoops.MoveLastToFront(), _loopIndex - 1, loopCol - 1 - i);
        }
    }

    /// <summary>For lists whose rows differ in height; a grid has nothing to do.</summary>
    public virtual void FixItemsPosAndHeight(RectTransform view)
    {
    }

    /// <inheritdoc cref="FixItemsPosAndHeight"/>
    public virtual void PostInitLoop(RectTransform[] views)
    {
    }

    /// <inheritdoc cref="FixItemsPosAndHeight"/>
    public virtual void AddNewItem(RectTransform view, RectTransform[] views, bool isHistory)
    {
    }

    /// <param name="extraHeight">What the content holds between its rows.</param>
    private protected void RecycleRow(float extraHeight)
    {
        if (!useLoop || !vertical)
        {
            return;
        }

        int rowsAfterPool = loopMax - _loopIndex - loopRow;
        if (rowsAfterPool > 0 && Measured.HiddenBelow < cell_y * (rowsAfterPool + 1) - extraHeight / 2)
        {
            VerticalUp();
            _loopIndex++;
            Announce(onLoopFront, loopRow + _loopIndex);
        }
        else if (_loopIndex > 0 && Measured.HiddenAbove < cell_y * (_loopIndex + 1) + extraHeight)
        {
            VerticalDown();
            Announce(onLoopBack, _loopIndex);
            _loopIndex--;
        }
    }

    private void Announce(Action<int>? callback, int row)
    {
        if (m_IsEnable)
        {
            callback?.Invoke(row);
        }
    }

    private Vector2 CellAt(int row, int column) => new(cell_x * column, -(topDistance + cell_y * row));

    private void MoveToCell(RectTransform view, int row, int column)
    {
        view.AnchoredPosition = CellAt(row, column);
        view.Name = $"Item{loopCol * row + column + 1}";
    }
}
