using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// A board's answer encoded once, to be sent as often as it is asked for. It lies in pieces too small for the large
/// object heap, whose room the runtime is slow to give back.
/// </summary>
sealed class PageBytes : IBufferWriter<byte>
{
    const int FirstPieceSize = 4 * 1024;
    const int PieceSize = 64 * 1024;
    const int FlushAt = 16 * 1024;

    readonly List<ArraySegment<byte>> _pieces = [];
    byte[] _current = [];
    int _used;

    public long Length { get; private set; }

    /// <summary>
    /// The entries as the game reads them, with each snapshot copied as it was stored: it was checked and encoded on the way
    /// in, and parsing it again would take many times its size.
    /// </summary>
    public static async Task<PageBytes> EncodeAsync(IAsyncEnumerable<StoredRecord> records, long houseTimestamp)
    {
        var bytes = new PageBytes();
        await using (var writer = new Utf8JsonWriter(bytes))
        {
            writer.WriteStartArray();
            await foreach (var record in records)
            {
                Write(writer, record, houseTimestamp);
                if (writer.BytesPending > FlushAt) writer.Flush();
            }

            writer.WriteEndArray();
        }

        bytes.Seal();
        return bytes;
    }

    public async Task WriteToAsync(PipeWriter body, CancellationToken cancel)
    {
        foreach (var piece in _pieces)
        {
            if ((await body.WriteAsync(piece, cancel)).IsCanceled) return;
        }
    }

    public void Advance(int count)
    {
        _used += count;
        Length += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        if (_current.Length - _used < Math.Max(sizeHint, 1))
        {
            Seal();
            _current = new byte[Math.Max(_pieces.Count == 0 ? FirstPieceSize : PieceSize, sizeHint)];
        }

        return _current.AsMemory(_used);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    static void Write(Utf8JsonWriter writer, StoredRecord record, long houseTimestamp)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(nameof(BoardEntry.Position));
        writer.WriteNumber(nameof(BoardPosition.Score), record.Score);
        writer.WriteNumber(nameof(BoardPosition.Key), record.Id);
        writer.WriteEndObject();

        writer.WriteStartObject(nameof(BoardEntry.Record));
        writer.WriteString(BoardRecord.UserIdKey, record.UserId);
        writer.WriteString(BoardRecord.UsernameKey, record.Username);
        writer.WriteNumber(BoardRecord.ScoreKey, record.Score);
        writer.WriteNumber(BoardRecord.TimestampKey, record.UploadedAt ?? houseTimestamp);
        writer.WritePropertyName(BoardRecord.DataKey);
        if (record.Data is null) writer.WriteNullValue();
        else writer.WriteRawValue(record.Data);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    void Seal()
    {
        if (_used > 0) _pieces.Add(new ArraySegment<byte>(_current, 0, _used));
        _current = [];
        _used = 0;
    }
}
