using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The four helper buttons of a kitchen, hidden until their controller shows the owned ones.</summary>
public sealed record HelperButtons(GameObject Radio, GameObject Bell, GameObject Whistle, GameObject Handcuff);
