using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using static Vorn.Game.Data.ConfigMan;

namespace Vorn.Server;

/// <summary>The level server: it takes whole banks from the editor, and stores them where the game loads its tables.</summary>
/// <param name="root">A root of resources, in which the banks lie under their packaged paths.</param>
internal sealed class LevelApi(string root)
{
    /// <summary>A full bank of large levels is a quarter of this once it is url-encoded.</summary>
    private const long MaxBodyBytes = 1L << 30;

    private const int ChunkSize = 1 << 16;
    private const string BankPath = "save_supply_area";

    private static readonly string[] FirstBanks =
        [LEVEL_CONFIG, LEVEL_CONFIG_B, LEVEL_CONFIG_C, LEVEL_CONFIG_D, LEVEL_CONFIG_E, LEVEL_CONFIG_F];

    private static readonly string[] FurtherBanks =
    [
        LEVEL_CONFIG_MORE_1, LEVEL_CONFIG_MORE_2, LEVEL_CONFIG_MORE_3, LEVEL_CONFIG_MORE_4, LEVEL_CONFIG_MORE_1_B,
        LEVEL_CONFIG_MORE_1_D, LEVEL_CONFIG_MORE_2_D, LEVEL_CONFIG_MORE_3_D, LEVEL_CONFIG_MORE_4_D,
    ];

    private readonly SemaphoreSlim oneAtATime = new(1);

    private static ReadOnlySpan<byte> FieldName => "content="u8;

    public void Map(WebApplication app)
    {
        foreach (var table in FirstBanks.Concat(FurtherBanks))
        {
            // The game can't start without levels in a first bank.
            var fewest = FirstBanks.Contains(table) ? 1 : 0;
            var path = BankPath + table[LEVEL_CONFIG.Length..].ToLowerInvariant();
            Take(path, table, text => IsTable(text, UploadJson.Default.LevelConfig, IsSound, fewest));
        }

        Take(GameMan.SavePositionPath, POSITION_CONFIGS, text => IsTable(text, UploadJson.Default.PositionConfig2, IsSound, 0));

        void Take(string path, string table, Func<Stream, Task<bool>> isValid) =>
            app.MapPost(path, context => Save(context, table, isValid));
    }

    // A web page can post a form to this computer too, but its browser then names it as the origin.
    internal static bool IsFromEditor(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } sender && IPAddress.IsLoopback(sender)
        && context.Request.Headers.Origin.Count == 0;

    private static bool IsSound(LevelConfig level) =>
        level.id > 0 && !level.targets.Contains(null!) && level.items.Concat(level.grounds)
            .All(group => group?.items.TrueForAll(placement => placement is { pos: not null, r: not null }) == true);

    private static bool IsSound(PositionConfig2 layout) =>
        layout.positions.Append(layout.rotation).All(vector => vector?.Count == 3);

    private static async Task<bool> IsTable<T>(Stream text, JsonTypeInfo<T> type, Func<T, bool> isSound, int fewest)
    {
        text.Position = 0;
        if (text.ReadByte() != '[')
            return false;

        text.Position = 0;
        var count = 0;
        try
        {
            await foreach (var row in JsonSerializer.DeserializeAsyncEnumerable(text, type))
            {
                if (row is null || !isSound(row))
                    return false;
                count++;
            }
        }
        catch (JsonException)
        {
            return false;
        }

        return count >= fewest;
    }

    /// <summary>Decodes the form's one field as it arrives. False if the form starts with another.</summary>
    private static async Task<bool> CopyContent(Stream form, Stream target)
    {
        var chunk = new byte[ChunkSize];
        await form.ReadAtLeastAsync(chunk.AsMemory(0, FieldName.Length), FieldName.Length, throwOnEndOfStream: false);
        if (!chunk.AsSpan().StartsWith(FieldName))
            return false;

        for (var kept = 0; ;)
        {
            var read = await form.ReadAsync(chunk.AsMemory(kept));
            var length = kept + read;
            // An escape that the chunk's end has cut waits for its other half.
            kept = read == 0 ? 0 : chunk[length - 1] == '%' ? 1 : length > 1 && chunk[length - 2] == '%' ? 2 : 0;
            await target.WriteAsync(WebUtility.UrlDecodeToBytes(chunk, 0, length - kept));
            if (read == 0)
                return true;
            Array.Copy(chunk, length - kept, chunk, 0, kept);
        }
    }

    private async Task Save(HttpContext context, string table, Func<Stream, Task<bool>> isValid)
    {
        if (!IsFromEditor(context))
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
        var file = Path.Combine(root, $"{AppConstant.GamePrefix}{table}.json");
        await oneAtATime.WaitAsync();
        try
        {
            if (!await Store(context.Request.Body, file, isValid))
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file} was not saved: {failure.Message}");
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
        finally
        {
            oneAtATime.Release();
        }
    }

    // Written aside and then moved, so that there is never half a bank.
    private static async Task<bool> Store(Stream form, string file, Func<Stream, Task<bool>> isValid)
    {
        var draft = file + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        try
        {
            await using (var text = File.Create(draft))
            {
                if (!await CopyContent(form, text) || !await isValid(text))
                    return false;
                text.Flush(flushToDisk: true);
            }

            if (File.Exists(file))
                File.Replace(draft, file, file + ".bak");
            else
                File.Move(draft, file);
            return true;
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
