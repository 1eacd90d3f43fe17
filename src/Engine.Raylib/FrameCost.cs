namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Where one frame's time went, in milliseconds: the engine's tick, building the draw list, walking it into
/// raylib's batch, and presenting (the batch's last draw calls, the software rasteriser's work and the swap).
/// With what was drawn: quads, the draw calls they took, and the screen pixels they covered; and the bytes the
/// main thread allocated, which the garbage collector must later sweep.
/// </summary>
public readonly record struct FrameCost(double TickMs, double BuildMs, double DrawMs, double PresentMs, int Quads, int Batches, double Pixels, long AllocatedBytes)
{
    /// <summary>Every quad the last frame drew, for a yardstick loop that draws the same.</summary>
    public static IReadOnlyList<QuadSize> LastQuadSizes => RaylibBackend.Quads.FrameSizes;
}
