using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Holds the restaurant loading screen so a level button can show it and carry it over the scene load.</summary>
public sealed class AllScence : Behaviour
{
    public static AllScence _instance;
    public GameObject loader;

    protected override void Awake() => _instance = this;
}
