using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Keys;

/// <summary>
/// The bot's hand on the keyboard instead of the mouse: where the bot presses, this hand presses the key of the
/// object under that point; where the bot drags an item to a target, it presses the item's key and then the
/// target's (tap, then tap). Space continues a hint, Esc closes a panel. The pointer is never touched.
/// </summary>
public sealed class KeyHand(HeadlessPlatform platform) : IPointerHand
{
    GameObject _pressed;

    /// <summary>The keys pressed, in order.</summary>
    public List<Key> Pressed { get; } = new();
    /// <summary>What the bot pressed that no key stands for.</summary>
    public List<string> Unkeyed { get; } = new();

    public void Press(Vector2 screen)
    {
        DrawList.Build();
        _pressed = PointerRouter.HitTest(screen);
        Send(_pressed);
    }

    public void Move(Vector2 screen) { }

    public void Release(Vector2 screen)
    {
        DrawList.Build();
        var under = PointerRouter.HitTest(screen);
        if (under != _pressed) Send(under);
        _pressed = null;
    }

    // A press on what answers no press (the sky, a panel's back) does nothing, with a mouse as with keys.
    void Send(GameObject target)
    {
        bool answers = target != null && PointerRouter.HasListener(target);
        if (!answers && !TutorialPanel.HintWaitsForATap) return;
        var key = KeyOf(target);
        if (key == null)
        {
            Unkeyed.Add(target.Name);
            return;
        }
        Pressed.Add(key.Value);
        platform.PressKey(key.Value);
    }

    static Key? KeyOf(GameObject target)
    {
        if (target == null || !PointerRouter.HasListener(target)) return Key.Space;
        foreach (var binding in KeyPlay.Bindings())
            if (binding.Target() == target) return binding.Key;
        if (target.GetComponent<Customer>() is { leavingWithoutPaying: true } || target.GetComponent<Thief>() != null) return CounterKeys.Catch;
        if (target.GetComponent<UiButton>() is { } button && button == UiButton.TopBack()) return Key.Back;
        return null;
    }
}
