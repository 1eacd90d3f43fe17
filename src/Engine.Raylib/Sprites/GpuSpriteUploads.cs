/*
 * Passes bordered images to SpriteTexture with one shared set of atlas pages, whole through Upload
 * or in bands through Stage. Construction already loads a texture, so Raylib's window must be open
 * by then. Callers hand back what they got through Unload; Dispose releases just the placeholder.
 */
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>Sprites to the GPU: small ones onto the atlas pages, large ones as textures of their own.</summary>
internal sealed class GpuSpriteUploads : ISpriteUploads, IDisposable
{
    readonly AtlasPages _pages;

    public GpuSpriteUploads(AtlasPages pages)
    {
        _pages = pages;
        Placeholder = MakePlaceholder();
    }

    public SpriteTexture Placeholder { get; }

    public SpriteTexture Upload(BorderedImage image) => SpriteTexture.Upload(image, _pages);

    public StagedUpload Stage(BorderedImage image) => new(SpriteTexture.For(image, _pages), image);

    public void Unload(SpriteTexture texture) => texture.Unload();

    // A magenta checker in a dark frame: plainly not art, so a missing file is seen.
    static unsafe SpriteTexture MakePlaceholder()
    {
        const int size = 16;
        var pixels = new byte[4 * size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool edge = x == 0 || y == 0 || x == size - 1 || y == size - 1;
                // Two-pixel checks counted from inside the frame: (1,1) gives 0 + 0, even, so
                // magenta; (3,1) gives 1 + 0, odd, so black.
                bool magenta = !edge && ((x - 1) / 2 + (y - 1) / 2) % 2 == 0;
                int i = 4 * (y * size + x);
                pixels[i] = (byte)(magenta ? 255 : edge ? 40 : 0);
                pixels[i + 1] = (byte)(edge ? 26 : 0);
                pixels[i + 2] = (byte)(magenta ? 255 : edge ? 18 : 0);
                pixels[i + 3] = 255;
            }
        Texture2D texture;
        // The image borrows the managed array, so the upload must finish while it is pinned, and
        // no UnloadImage may follow.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return SpriteTexture.Of(texture);
    }

    public void Dispose() => Placeholder.Unload();
}
