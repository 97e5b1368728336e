namespace Tumblebones.Engine;

/// <summary>Something whose textures lie in the <see cref="TextureStore"/>, and which can make them again.</summary>
internal interface ITextureOwner
{
    void DropTextures();
}
