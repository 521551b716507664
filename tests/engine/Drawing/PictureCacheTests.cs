using System.Security.Cryptography;
using System.Text;

namespace Tresk.Engine.Tests;

public class PictureCacheTests
{
    // Large enough to be kept: a gradient under a blurred ring, so that every part of the painting shows.
    private const string Large = """
        { "Size": [300, 240], "Shapes": [
          { "Rect": [0, 0, 300, 240], "Gradient": ["#123", "#F80"], "To": [300, 240] },
          { "Ellipse": [40, 30, 220, 180], "Stroke": 12, "Color": "#FFF", "Blur": 3 }
        ] }
        """;

    private const int HeaderLength = 96;

    [Fact]
    public void A_large_picture_is_painted_once_and_then_read_back_as_kept() => Launch.Run(app =>
    {
        var painted = Load(Large);
        string entry = Assert.Single(Entries(app));

        // An entry that is whole is believed: change a pixel and its digest, and the change shows.
        byte[] kept = File.ReadAllBytes(entry);
        kept[HeaderLength] ^= 0xFF;
        SHA256.HashData(kept.AsSpan(HeaderLength), kept.AsSpan(HeaderLength - 32, 32));
        File.WriteAllBytes(entry, kept);

        var read = Load(Large);
        Assert.Equal(painted.Pixels[1..], read.Pixels[1..]);
        Assert.Equal(painted.Pixels[0] ^ 0xFF, read.Pixels[0]);
        Assert.Equal(new Vector2Int(300, 240), new Vector2Int(read.Width, read.Height));
    });

    [Theory]
    [InlineData("cut short"), InlineData("altered"), InlineData("made for another file"), InlineData("not a file")]
    public void An_entry_that_is_not_whole_is_painted_anew_and_written_again(string damage) => Launch.Run(app =>
    {
        string other = Large.Replace("#F80", "#0F8");
        var painted = Load(Large);
        Load(other);
        string entry = Entries(app).Single(path => File.ReadAllBytes(path).AsSpan(HeaderLength).SequenceEqual(painted.Pixels));
        byte[] whole = File.ReadAllBytes(entry);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(entry, whole[..^1]);
                break;
            case "altered":
                File.WriteAllBytes(entry, [.. whole[..^1], (byte)(whole[^1] ^ 1)]);
                break;
            case "made for another file":
                File.Copy(Entries(app).Single(path => path != entry), entry, overwrite: true);
                break;
            default:
                File.Delete(entry);
                Directory.CreateDirectory(entry);
                break;
        }

        Assert.Equal(painted.Pixels, Load(Large).Pixels);
        if (damage == "not a file")
            Assert.Contains(app.Logged(), line => line.Contains("Could not keep a painted picture in " + entry));
        else
            Assert.Equal(whole, File.ReadAllBytes(entry));
    });

    [Fact]
    public void A_kept_picture_is_read_from_its_entry_whenever_its_pixels_are_needed() => Launch.Run(app =>
    {
        byte[] painted = Load(Large).Pixels;
        string entry = Assert.Single(Entries(app));
        byte[] whole = File.ReadAllBytes(entry);
        var kept = Load(Large, waitForPixels: false);
        Assert.Equal(painted, Read(kept));

        // No copy is held once they are handed out, and what is read again must be what was loaded: an entry changed
        // since, even with a digest to match, is painted anew and kept again.
        byte[] altered = [.. whole];
        altered[HeaderLength] ^= 0xFF;
        SHA256.HashData(altered.AsSpan(HeaderLength), altered.AsSpan(HeaderLength - 32, 32));
        File.WriteAllBytes(entry, altered);
        Assert.Equal(painted, Read(kept));
        Assert.Equal(whole, File.ReadAllBytes(entry));

        // An entry gone by the time the pixels are needed again leaves them to be painted again.
        var other = Load(Large, waitForPixels: false);
        Assert.Equal(painted, Read(other));
        File.Delete(entry);
        Directory.CreateDirectory(entry);
        Assert.Equal(painted, other.Pixels);
        Assert.Contains(app.Logged(), line => line.Contains("Could not keep a painted picture in " + entry));
    });

    [Fact]
    public void Small_pictures_are_not_kept() => Launch.Run(app =>
    {
        Load("""{ "Size": [20, 20], "Shapes": [{ "Rect": [0, 0, 4, 4] }] }""");

        Assert.Empty(Entries(app));
    });

    private static string[] Entries(TestApp app)
    {
        string folder = Path.Combine(app.Host.Profile.StateFolder, "pictures");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.bin") : [];
    }

    /// <summary>Loads a picture and, unless told not to, waits until it is painted, and kept if it is to be.</summary>
    private static PixelTexture Load(string json, bool waitForPixels = true)
    {
        var texture = (PixelTexture)((Sprite)AssetSerializer.Load(new("Art.picture.json", Encoding.UTF8.GetBytes(json)))).Texture;
        if (waitForPixels)
            _ = texture.Pixels;
        return texture;
    }

    /// <summary>The pixels as a renderer reads them.</summary>
    private static byte[] Read(PixelTexture texture)
    {
        byte[]? read = null;
        texture.ReadPixels(static (pixels, into) => into(pixels.ToArray()), (byte[] pixels) => read = pixels);
        return read!;
    }
}
