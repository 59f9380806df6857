/*
 * Keeps one uploaded texture per picture path and hands it out on request. Get compares the stored
 * version with the picture's current one, and on a difference unloads the old texture, loads the
 * picture again and uploads it. The cache owns the textures: callers should ask again at each use,
 * since a handle kept from earlier may have been unloaded.
 */
using Raylib_cs;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>Textures made from <see cref="PictureLibrary"/> pictures, by path, uploaded again when a picture changes.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, int Version, Picture Picture)> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public Texture2D? Get(string? path)
    {
        if (string.IsNullOrEmpty(path) || missing.Contains(path)) return null;
        if (textures.TryGetValue(path, out var entry))
        {
            if (entry.Version == entry.Picture.Version) return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
            textures.Remove(path);
        }
        var pic = PictureLibrary.Load(path);
        if (pic is null)
        {
            // Remembering the failure spares a load attempt on each later request, so a path that
            // failed once keeps returning null.
            missing.Add(path);
            return null;
        }
        var tex = Upload(pic);
        textures[path] = (tex, pic.Version, pic);
        return tex;
    }

    private static Texture2D Upload(Picture pic)
    {
        // The pixels must stay pinned only while raylib reads them through the raw pointer. The
        // image borrows managed memory, so it must not be passed to UnloadImage.
        fixed (byte* data = pic.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = pic.Width,
                Height = pic.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    public void Dispose()
    {
        foreach (var e in textures.Values) Raylib.UnloadTexture(e.Texture);
        textures.Clear();
    }
}
