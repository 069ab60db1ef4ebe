using System.Buffers.Binary;

namespace Ramparo.Engine.Storage;

/// <summary>
/// Checks the store's write-ahead log before SQLite sees it. SQLite replays the log only up to its
/// first bad frame and then deletes it, so a damaged frame in the middle would silently roll back
/// every change committed after it. A log whose damage has good frames after it, a log whose header
/// is damaged, and a log of changes beside an empty or missing store file are refused; a torn last
/// frame, which is what a crash leaves, is SQLite's normal recovery and passes. Only reads.
/// </summary>
internal static class SqliteWalFile
{
    private const uint MagicLittleEndian = 0x377F0682;
    private const uint MagicBigEndian = 0x377F0683;
    private const uint FormatVersion = 3007000;
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;

    /// <summary>The write-ahead log that SQLite keeps beside <paramref name="storePath"/>.</summary>
    public static string PathOf(string storePath) => storePath + "-wal";

    public static void Check(string storePath)
    {
        var walPath = PathOf(storePath);
        if (Directory.Exists(walPath))
            throw SqliteStoreFile.Refused(storePath, $"its write-ahead log '{walPath}' is a folder");
        if (!File.Exists(walPath))
            return;

        byte[] wal;
        try
        {
            wal = File.ReadAllBytes(walPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SqliteStoreFile.Refused(storePath, $"its write-ahead log '{walPath}' cannot be read ({e.Message.TrimEnd('.')})", e);
        }

        var store = new FileInfo(storePath);
        var validFrames = CountFramesToKeep(wal, storePath, walPath);
        if (validFrames > 0 && (!store.Exists || store.Length == 0))
        {
            var what = store.Exists ? "is empty" : "is missing";
            throw SqliteStoreFile.Refused(storePath, $"it {what} while its write-ahead log '{walPath}' holds {validFrames} frames of committed changes");
        }
    }

    /// <summary>The frames SQLite would replay (up to the last whole commit); refuses a log it would cut short.</summary>
    private static int CountFramesToKeep(ReadOnlySpan<byte> wal, string storePath, string walPath)
    {
        // A log shorter than its header holds nothing; SQLite ignores it.
        if (wal.Length < HeaderSize)
            return 0;

        var magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(wal[8..]);
        var headerOk = magic is MagicLittleEndian or MagicBigEndian
            && BinaryPrimitives.ReadUInt32BigEndian(wal[4..]) == FormatVersion
            && pageSize is >= 512 and <= 65536 && (pageSize & (pageSize - 1)) == 0;
        var bigEndian = magic == MagicBigEndian;
        uint s0 = 0, s1 = 0;
        if (headerOk)
        {
            Checksum(wal[..24], bigEndian, ref s0, ref s1);
            headerOk = s0 == BinaryPrimitives.ReadUInt32BigEndian(wal[24..]) && s1 == BinaryPrimitives.ReadUInt32BigEndian(wal[28..]);
        }
        if (!headerOk)
        {
            if (wal.Length <= HeaderSize)
                return 0;
            throw SqliteStoreFile.Refused(storePath, $"its write-ahead log '{walPath}' is damaged (its header does not check out, so the changes in it would be lost)");
        }

        var salt = wal[16..24];
        var frameSize = FrameHeaderSize + (int)pageSize;
        var frames = (wal.Length - HeaderSize) / frameSize;
        var firstBad = -1;
        var committed = 0;
        for (var i = 0; i < frames; i++)
        {
            var frame = wal.Slice(HeaderSize + (i * frameSize), frameSize);
            if (firstBad < 0)
            {
                if (!IsValid(frame, salt, bigEndian, ref s0, ref s1))
                    firstBad = i;
                else if (BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0)
                    committed = i + 1;
                continue;
            }

            // Past the bad frame: a frame that checks out against its own predecessor's sums was
            // written after it, so the damage is not a torn end.
            var previous = wal.Slice(HeaderSize + ((i - 1) * frameSize), frameSize);
            uint p0 = BinaryPrimitives.ReadUInt32BigEndian(previous[16..]), p1 = BinaryPrimitives.ReadUInt32BigEndian(previous[20..]);
            if (IsValid(frame, salt, bigEndian, ref p0, ref p1))
            {
                throw SqliteStoreFile.Refused(storePath,
                    $"its write-ahead log '{walPath}' is damaged at frame {firstBad + 1} of {frames}, and the changes committed after it would be lost");
            }
        }
        return committed;
    }

    private static bool IsValid(ReadOnlySpan<byte> frame, ReadOnlySpan<byte> salt, bool bigEndian, ref uint s0, ref uint s1)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(frame) == 0 || !frame[8..16].SequenceEqual(salt))
            return false;
        uint c0 = s0, c1 = s1;
        Checksum(frame[..8], bigEndian, ref c0, ref c1);
        Checksum(frame[FrameHeaderSize..], bigEndian, ref c0, ref c1);
        if (c0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) || c1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..]))
            return false;
        s0 = c0;
        s1 = c1;
        return true;
    }

    /// <summary>SQLite's running checksum of the log: pairs of 32-bit words in the log's byte order.</summary>
    private static void Checksum(ReadOnlySpan<byte> data, bool bigEndian, ref uint s0, ref uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
    }
}
