using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Marks a kitchen place (plate, grill place, bottle place, bun): free or taken, and its index in the controller's lists.</summary>
public sealed class Availability : Component
{
    public bool available = true;
    public int myPositionInArray;
}
