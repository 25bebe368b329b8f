namespace Zorpa.LevelServer;

/// <summary>
/// The cross-promotion: a picture file (PNG or JPEG, at most <see cref="MaxPictureBytes"/>) served by this server
/// and a store link (an http or https address). Either missing or bad means no promotion is offered.
/// </summary>
public sealed class Promotion
{
    public const int MaxPictureBytes = 1024 * 1024;

    private Promotion(byte[] picture, string contentType, string storeLink)
    {
        Picture = picture;
        ContentType = contentType;
        StoreLink = storeLink;
    }

    public byte[] Picture { get; }
    public string ContentType { get; }
    public string StoreLink { get; }

    /// <summary>Reads the configured promotion, or null (logged) when none is configured or it is unusable.</summary>
    public static Promotion? Load(string? picturePath, string? storeLink, ILogger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (picturePath == null && storeLink == null) return null;
        if (picturePath == null || storeLink == null)
        {
            log.LogError("A promotion needs both --promo-picture and --promo-store; none is offered");
            return null;
        }
        if (!Uri.TryCreate(storeLink, UriKind.Absolute, out var store) || (store.Scheme != Uri.UriSchemeHttp && store.Scheme != Uri.UriSchemeHttps))
        {
            log.LogError("The promotion's store link {Link} is not an http or https address; none is offered", storeLink);
            return null;
        }
        try
        {
            var info = new FileInfo(picturePath);
            if (!info.Exists || info.Length > MaxPictureBytes)
            {
                log.LogError("The promotion picture {Path} is missing or larger than {Max} bytes; none is offered", picturePath, MaxPictureBytes);
                return null;
            }
            var bytes = File.ReadAllBytes(picturePath);
            var type = ContentTypeOf(bytes);
            if (type == null)
            {
                log.LogError("The promotion picture {Path} is not a PNG or JPEG file; none is offered", picturePath);
                return null;
            }
            return new Promotion(bytes, type, store.AbsoluteUri);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("The promotion picture {Path} cannot be read ({Reason}); none is offered", picturePath, e.Message);
            return null;
        }
    }

    private static string? ContentTypeOf(byte[] bytes)
    {
        ReadOnlySpan<byte> png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.AsSpan().StartsWith(png)) return "image/png";
        if (bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return "image/jpeg";
        return null;
    }
}
