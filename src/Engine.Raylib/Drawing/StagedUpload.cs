namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A better texture for a sprite moved to the GPU a band of rows per frame while the old one keeps drawing: a
/// software GL copies about a megabyte a millisecond, so a 4K backdrop at once would freeze a frame.
/// </summary>
internal sealed class StagedUpload(SpriteTexture texture, BorderedImage image)
{
    int _nextRow;

    public SpriteTexture Texture { get; } = texture;
    public bool Done => _nextRow >= image.Image.Height;

    /// <summary>Writes rows until <paramref name="budget"/> bytes are spent; one row always goes.</summary>
    public void Continue(ref long budget)
    {
        long rowBytes = 4L * image.Image.Width;
        int rows = (int)Math.Clamp(budget / rowBytes, 1, image.Image.Height - _nextRow);
        Texture.Write(image, _nextRow, rows);
        _nextRow += rows;
        budget -= rows * rowBytes;
    }
}
