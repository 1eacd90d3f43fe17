namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>A better texture for a sprite moved to the GPU a few tiles per frame while the old one keeps drawing.</summary>
internal sealed class StagedUpload(SpriteTexture texture, TiledImage image)
{
    int _next;

    public SpriteTexture Texture { get; } = texture;
    public bool Done => _next >= image.Tiles.Count;

    /// <summary>Uploads tiles until <paramref name="budget"/> bytes are spent; one tile always goes.</summary>
    public void Continue(ref long budget)
    {
        do
        {
            var tile = image.Tiles[_next++];
            Texture.UploadTile(tile);
            budget -= tile.Image.Pixels.Length;
        }
        while (budget > 0 && !Done);
    }
}
