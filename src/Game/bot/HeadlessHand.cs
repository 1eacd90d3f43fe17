using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The bot's hand on the windowless platform: it sets the pointer the next frame reads.</summary>
public sealed class HeadlessHand(HeadlessPlatform platform) : IPointerHand
{
    bool _down;

    public void Press(Vector2 screen)
    {
        _down = true;
        platform.SetPointer(screen, true);
    }

    public void Move(Vector2 screen) => platform.SetPointer(screen, _down);

    public void Release(Vector2 screen)
    {
        _down = false;
        platform.SetPointer(screen, false);
    }
}
