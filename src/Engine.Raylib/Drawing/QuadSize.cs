namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>A drawn quad's size in screen pixels, and whether it was point sampled (a texel-for-pixel copy) rather than filtered.</summary>
public readonly record struct QuadSize(float Width, float Height, bool PointSampled);
