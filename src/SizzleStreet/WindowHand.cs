using System.Numerics;
using SizzleStreet.Engine.RaylibBackend;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>The bot's hand in the window: it takes the pointer over from the mouse.</summary>
internal sealed class WindowHand(RaylibPlatform platform) : IPointerHand
{
    bool _down;

    public void Press(Vector2 screen)
    {
        _down = true;
        platform.OverridePointer(screen, true);
    }

    public void Move(Vector2 screen) => platform.OverridePointer(screen, _down);

    public void Release(Vector2 screen)
    {
        _down = false;
        platform.OverridePointer(screen, false);
    }
}
