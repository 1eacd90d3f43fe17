/*
 * Releasing the bottle counts a delivery when the overlap callbacks have left _overTarget set, and
 * either way starts the flight back to the position stored in Start, which the next press stops.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The start-up scene's bottle: drag it onto the customer, or it flies home.</summary>
public sealed class DemoDraggable : Behaviour
{
    public UiText status;
    public int delivered;
    Vector3 _home;
    bool _overTarget;

    protected override void Start() => _home = gameObject.Position;

    public override void OnPointerDown() => StopRoutine(nameof(FlyHome));

    public override void OnPointerDrag() => gameObject.Position = Input.PointerWorld;

    public override void OnPointerUp()
    {
        if (_overTarget)
        {
            delivered++;
            status.text = $"Delivered {delivered}!";
            Audio.Play(SoundBank.ButtonClick);
        }
        StartRoutine(nameof(FlyHome));
    }

    /// <summary>
    /// Or-ing keeps the flag set when something other than a customer overlaps as well.
    /// </summary>
    public override void OnOverlap(GameObject other) => _overTarget |= other.Name.Contains("customer");

    public override void OnOverlapEnd(GameObject other)
    {
        if (other.Name.Contains("customer")) _overTarget = false;
    }

    IEnumerator FlyHome()
    {
        while (Vector3.Distance(gameObject.Position, _home) > 0.05f)
        {
            // Covers a fifth of the remaining distance per frame at 60 frames a second; the cap at
            // 1 stops a long frame overshooting home.
            gameObject.Position = Vector3.Lerp(gameObject.Position, _home, MathF.Min(1f, 12f * Time.DeltaTime));
            yield return null;
        }
        gameObject.Position = _home;
    }
}
