using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>Turns asset files into objects and objects back into JSON.</summary>
public static class AssetSerializer
{
    internal static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        MaxDepth = 128,
    };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Decodes a file, loading the assets it names from <paramref name="source"/> (the built-in resources by default).
    /// </summary>
    /// <exception cref="AssetException">The file is malformed.</exception>
    public static EngineObject Load(AssetFile file, AssetSource? source = null)
    {
        string name = Path.GetFileName(AssetFile.NameOf(file.FileName));
        try
        {
            var asset = file.Kind switch
            {
                AssetKind.Text => new TextAsset(file.Bytes),
                AssetKind.Shader => new Shader(new TextAsset(file.Bytes).Text),
                AssetKind.Image => new Sprite(PixelTexture.Decode(file.Bytes)) { Texture = { Name = name } },
                AssetKind.Picture => LoadPicture(file, name, source),
                _ => LoadJson(file, name, source),
            };
            asset.Name = name;
            return asset;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or InvalidOperationException)
        {
            throw new AssetException(file.FileName, error.Message, error);
        }
    }

    /// <summary>
    /// Looks up the types that a scene, template or data asset names, and what is stored of each, so that loading it
    /// finds them ready; meant for another core while the main thread does something else.
    /// </summary>
    /// <remarks>A file that does not read, or a type that does not load, is left for the load to report.</remarks>
    public static void Prepare(AssetFile file)
    {
        if (file.Kind is not (AssetKind.Template or AssetKind.Data))
            return;

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(Utf8.WithoutMark(file.Bytes), ReadOptions);
        }
        catch (JsonException)
        {
            return;
        }

        using (document)
        {
            var prepared = new HashSet<Type>();
            foreach (string name in NamedTypes(document.RootElement))
            {
                try
                {
                    if (TypeCatalog.Find(name) is { } type)
                        StoredTypes.Prepare(type, prepared);
                }
                catch (Exception error) when (error is TypeLoadException or IOException or BadImageFormatException)
                {
                    // The types that the file's other objects name are still looked up.
                }
            }
        }
    }

    /// <summary>
    /// The content of a ".asset.json" file; the assets it refers to must have come from <paramref name="source"/>.
    /// </summary>
    public static string Store(DataAsset asset, AssetSource? source = null) =>
        Write(json => new AssetWriter(json, source).WriteTyped(asset));

    /// <summary>
    /// The content of a ".template.json" file; the assets it refers to must have come from <paramref name="source"/>.
    /// </summary>
    public static string Store(SceneObject root, AssetSource? source = null) =>
        Write(json => new AssetWriter(json, source).WriteTree(root));

    private static EngineObject LoadJson(AssetFile file, string name, AssetSource? source)
    {
        using var document = JsonDocument.Parse(Utf8.WithoutMark(file.Bytes), ReadOptions);
        var root = new JsonField(document.RootElement);
        var values = new ValueReader(source);
        return file.Kind switch
        {
            AssetKind.Template => new Template(new TreeReader(values).Read(root, name)),
            AssetKind.Sprite => values.ReadPlain<SpriteRecord>(root).ToSprite(),
            _ => values.ReadDataAsset(root),
        };
    }

    /// <summary>A picture painted at an earlier start from the same file, or else read and painted now.</summary>
    private static Sprite LoadPicture(AssetFile file, string name, AssetSource? source)
    {
        var cache = PictureCache.OfHost;
        byte[]? key = cache is null ? null : PictureCache.KeyOf(file.Bytes);
        if (key is not null && cache!.TryLoad(key, name, () => Repaint(file, source, cache, key)) is { } kept)
            return kept;

        var picture = ReadPicture(file, source);
        return picture.Paint(name, key is null ? null : painted => cache!.Store(key, picture.Size, picture.Border, painted));
    }

    /// <summary>Paints a kept picture whose entry was found damaged or gone when its pixels were read, and keeps it again.</summary>
    private static byte[] Repaint(AssetFile file, AssetSource? source, PictureCache cache, byte[] key)
    {
        var picture = ReadPicture(file, source);
        byte[] pixels = picture.PaintNow();
        cache.Store(key, picture.Size, picture.Border, pixels);
        return pixels;
    }

    private static Picture ReadPicture(AssetFile file, AssetSource? source)
    {
        using var document = JsonDocument.Parse(Utf8.WithoutMark(file.Bytes), ReadOptions);
        return new ValueReader(source).ReadPlain<Picture>(new JsonField(document.RootElement));
    }

    /// <summary>The texts that the objects in a JSON tree give as their "type", at any depth.</summary>
    private static IEnumerable<string> NamedTypes(JsonElement element)
    {
        var pending = new Stack<JsonElement>([element]);
        while (pending.TryPop(out var next))
        {
            if (next.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in next.EnumerateArray())
                    pending.Push(item);
            }
            else if (next.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in next.EnumerateObject())
                {
                    if (property.NameEquals("type") && property.Value.ValueKind == JsonValueKind.String)
                        yield return property.Value.GetString()!;
                    else
                        pending.Push(property.Value);
                }
            }
        }
    }

    private static string Write(Action<Utf8JsonWriter> content)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, WriteOptions))
            content(json);
        return Encoding.UTF8.GetString(bytes.ToArray()) + "\n";
    }
}
