namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>How rasterised sprites reach the GPU and leave it; the one part of the sprite textures that needs a window.</summary>
internal interface ISpriteUploads
{
    /// <summary>Drawn for a sprite whose file is missing or cannot be drawn.</summary>
    SpriteTexture Placeholder { get; }

    /// <summary>The whole picture at once (the first texture of a sprite, waited for).</summary>
    SpriteTexture Upload(BorderedImage image);

    /// <summary>A better texture for a sprite, moved up a band of rows per frame.</summary>
    StagedUpload Stage(BorderedImage image);

    void Unload(SpriteTexture texture);
}
