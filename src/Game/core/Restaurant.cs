namespace SizzleStreet.Game;

/// <summary>The four restaurants, in the order of their levels.</summary>
public enum Restaurant { HotDog, Noodles, Pizza, Burger }
