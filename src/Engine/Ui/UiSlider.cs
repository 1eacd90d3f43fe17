/*
 * Turns a pointer's place across the bar into a value, and the value into the fill image's share.
 * Presses and drags reach the Value setter through SetFromPointer, which checks Interactable; code
 * that sets Value directly skips that check.
 */
namespace SizzleStreet.Engine;

/// <summary>A bar whose value is shown by the fill of an image; dragging sets it when interactable.</summary>
public sealed class UiSlider : Behaviour
{
    public float MinValue, MaxValue = 1f;
    public UiImage Fill;
    public bool Interactable;
    public event Action<float> ValueChanged;
    float _value;

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, MinValue, MaxValue);
            // An unchanged value raises no event but still redraws, as the limits or Fill may have
            // been set since.
            if (v == _value) { Show(); return; }
            _value = v;
            Show();
            ValueChanged?.Invoke(v);
        }
    }

    public float value { get => Value; set => Value = value; }
    public float maxValue { get => MaxValue; set => MaxValue = value; }
    public float minValue { get => MinValue; set => MinValue = value; }

    void Show()
    {
        if (Fill != null) Fill.FillAmount = MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
    }

    public override void OnPointerDown() => SetFromPointer();

    public override void OnPointerDrag() => SetFromPointer();

    void SetFromPointer()
    {
        var graphic = GetComponent<UiGraphic>();
        if (!Interactable || graphic == null) return;
        var (c, h) = graphic.CanvasRect;
        // With centre 100, half width 50 and pointer 125, t is (125 - 50) / 100 = 0.75.
        float t = h.X <= 0 ? 0 : (Input.PointerCanvas.X - (c.X - h.X)) / (2 * h.X);
        Value = MinValue + Math.Clamp(t, 0f, 1f) * (MaxValue - MinValue);
    }
}
