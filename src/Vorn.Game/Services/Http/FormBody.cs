/*
 * Streams a dictionary as name=value pairs joined by "&". Pieces produces the bytes lazily, and
 * runs once to measure the length and again to write, so the fields must not change between the
 * two.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Vorn.Game.Services;

/// <summary>Url-encoded form fields, encoded piece by piece: a level bank in one piece would take gigabytes.</summary>
internal sealed class FormBody : HttpContent
{
    private const int PieceLength = 1 << 13;

    private readonly Dictionary<string, string> fields;

    public FormBody(Dictionary<string, string> fields)
    {
        this.fields = fields;
        Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        foreach (var piece in Pieces())
            await stream.WriteAsync(piece).ConfigureAwait(false);
    }

    protected override bool TryComputeLength(out long length)
    {
        // Encodes everything once just to count it, holding one piece at a time.
        length = Pieces().Sum(piece => (long)piece.Length);
        return true;
    }

    private IEnumerable<byte[]> Pieces()
    {
        foreach (var (index, (name, value)) in fields.Index())
        {
            yield return Encoding.ASCII.GetBytes($"{(index > 0 ? "&" : "")}{WebUtility.UrlEncode(name)}=");
            for (int start = 0, length; start < value.Length; start += length)
            {
                length = Math.Min(PieceLength, value.Length - start);
                // A cut between two surrogates would encode each half as a replacement character.
                // If 8191 is a high surrogate and 8192 its low one, the piece takes 8193
                // characters.
                if (char.IsSurrogatePair(value, start + length - 1))
                    length++;
                var bytes = Encoding.UTF8.GetBytes(value, start, length);
                yield return WebUtility.UrlEncodeToBytes(bytes, 0, bytes.Length);
            }
        }
    }
}
