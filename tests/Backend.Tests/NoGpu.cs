using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

/// <summary>Textures without a GPU: each upload is recorded and held until unloaded; the placeholder is an object of its own.</summary>
internal sealed class NoGpu : ISpriteUploads
{
    uint _next = 1;
    public readonly List<BorderedImage> Uploaded = new();
    public readonly List<SpriteTexture> Held = new();
    public SpriteTexture Placeholder { get; } = SpriteTexture.Of(new Raylib_cs.Texture2D { Width = 16, Height = 16 });

    public SpriteTexture Upload(BorderedImage image)
    {
        Uploaded.Add(image);
        var texture = SpriteTexture.Of(new Raylib_cs.Texture2D { Id = _next++, Width = image.Width, Height = image.Height });
        Held.Add(texture);
        return texture;
    }

    public StagedUpload Stage(BorderedImage image) => throw new InvalidOperationException("no better size is asked for here");

    public void Unload(SpriteTexture texture) => Assert.True(Held.Remove(texture), "a texture unloaded twice or never uploaded");
}
