using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>
/// A column of equal rows seen through a window of <see cref="Visible"/> rows, scrolled a whole row at a time by
/// the mouse wheel over the window and by dragging it. Only rows wholly in view are shown, so nothing spills
/// over the window's edge and no clipping is needed. Rows are children of this object, the first at the top.
/// </summary>
public sealed class UiScrollRows : Behaviour
{
    public readonly List<GameObject> Rows = new();
    public float RowHeight = 100f;
    public int Visible = 5;
    /// <summary>Where the top row's centre sits, in this object's space.</summary>
    public float TopY;
    /// <summary>A bar beside the rows, as long and as far down its track as the view is of the list; if set.</summary>
    public UiImage Thumb;

    int _first, _pressFirst;
    float _pressY;

    public int First => _first;
    public int MaxFirst => Math.Max(0, Rows.Count - Visible);

    protected override void OnEnable() => Layout();

    protected override void Update()
    {
        float wheel = Input.WheelThisFrame;
        if (wheel == 0 || GetComponent<UiGraphic>() is not { } window || !window.Contains(Input.PointerCanvas)) return;
        ScrollTo(_first - MathF.Sign(wheel) * Math.Max(1, (int)MathF.Round(MathF.Abs(wheel))));
    }

    public override void OnPointerDown()
    {
        _pressY = Input.PointerCanvas.Y;
        _pressFirst = _first;
    }

    // Pulling the rows up brings later ones into view, as on a phone.
    public override void OnPointerDrag() =>
        ScrollTo(_pressFirst + (int)MathF.Round((Input.PointerCanvas.Y - _pressY) / (RowHeight * LossyScaleY())));

    float LossyScaleY() => MathF.Max(0.01f, MathF.Abs(GameObject.LossyScale.Y));

    public void ScrollTo(int first)
    {
        first = Math.Clamp(first, 0, MaxFirst);
        if (first == _first) return;
        _first = first;
        Layout();
    }

    /// <summary>Scrolls as little as needed for row <paramref name="index"/> to be in view.</summary>
    public void Reveal(int index)
    {
        if (index < _first) ScrollTo(index);
        else if (index >= _first + Visible) ScrollTo(index - Visible + 1);
    }

    public void Layout()
    {
        _first = Math.Clamp(_first, 0, MaxFirst);
        for (int i = 0; i < Rows.Count; i++)
        {
            bool inView = i >= _first && i < _first + Visible;
            Rows[i].LocalPosition = new Vector3(Rows[i].LocalPosition.X, TopY - (i - _first) * RowHeight, 0);
            if (Rows[i].ActiveSelf != inView) Rows[i].SetActive(inView);
        }
        if (Thumb == null || Rows.Count == 0) return;
        float track = Visible * RowHeight, top = TopY + RowHeight / 2f;
        float length = track * Math.Min(1f, Visible / (float)Rows.Count);
        Thumb.Size = new Vector2(Thumb.Size.X, length);
        Thumb.GameObject.LocalPosition = new Vector3(Thumb.GameObject.LocalPosition.X, top - track * _first / Rows.Count - length / 2f, 0);
    }
}
