namespace SizzleStreet.Engine;

/// <summary>Something the platform draws: world renderers by <see cref="Order"/>, canvas graphics in hierarchy order.</summary>
public interface IDrawable
{
    /// <summary>Drawing order; higher draws on top and is hit first.</summary>
    int Order { get; }
}

public enum FontKind { Body, Display }

public enum TextAlign { Left, Center, Right }
