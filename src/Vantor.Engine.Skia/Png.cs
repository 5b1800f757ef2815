namespace Vantor.Engine.Skia;

public static class Png
{
    /// <summary>The file's RGBA bytes as they stand: an atlas page is premultiplied already, and must not be so twice.</summary>
    public static SKBitmap Decode(string file)
    {
        using var data = SKData.CreateCopy(File.ReadAllBytes(file));
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{file} is not a picture.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"{file} is damaged.");
    }

    public static void Save(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }
}
