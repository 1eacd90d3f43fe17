using System.Numerics;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>A left-button change and where the pointer was on the screen as it arrived (null when it was on another screen).</summary>
internal readonly record struct ButtonEvent(bool Down, Vector2? Screen);
